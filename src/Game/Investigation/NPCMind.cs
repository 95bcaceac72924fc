using Engine.Core;
using Engine.Rendering;

/// <summary>A character's mind as its panel shows it: name, desire and portrait.</summary>
// TODO(minds): senses, intentions, solutions and the stimulation flow.
public class NPCMind : Behaviour
{
    public string characterName = "";
    public string desireText = "";
    public Sprite? NPC_UISprite;
}
