using Engine.StateGraphs;
using Tarnwick.BrenholtEngine;

namespace StateGraphActions;

/// <summary>
/// Gives or takes a skill: the saved flag (none for the lantern) and the skill button, with its first-time
/// animation when <see cref="first"/>. Giving one with <see cref="hint"/> shows its hint for 3 s; the lantern has none.
/// </summary>
public class EnableSkill : StateGraphAction
{
#pragma warning disable CS8981 // the graphs name the enum as it stands
    public enum skill { pipa = 0, fire = 1, axe = 2, lantern = 3 }
#pragma warning restore CS8981

    public bool hint;
    public bool state;
    public bool first;
    public skill _skill;

    public override void OnEnter()
    {
        var gui = GUIManager.Instance;
        var skills = SaveManager.saveData.m_skill;
        string? hintKey = null;
        switch (_skill)
        {
            case skill.pipa:
                if (state && ActionNeeds.Have(this, SkillManager.Instance, "skill manager") is { } manager) manager.EnablePipa(first);
                else if (!state)
                {
                    skills.m_pipa = false;
                    gui?.SetToolPipa(false, first);
                }
                hintKey = "EnabledPipa";
                break;
            case skill.fire:
                skills.m_fire = state;
                gui?.SetToolFire(state, first);
                hintKey = "EnabledLighter";
                break;
            case skill.axe:
                skills.m_axe = state;
                gui?.SetToolAxe(state, first);
                hintKey = "EnabledPickaxe";
                break;
            case skill.lantern:
                gui?.SetToolLantern(state, first);
                break;
        }
        if (hint && state && hintKey is not null) ActionTexts.Hint(ActionTexts.Of(hintKey), 3f);
        Finish();
    }
}
