using Engine.Dialogue;

namespace Tarnwick.BrenholtEngine;

public partial class GUIManager
{
    /// <summary>The soul count the gourd command waits for.</summary>
    public const int SoulHuluFull = 5;

    /// <summary>Dialogue variable holding the soul count; the database's own scripts raise it.</summary>
    public const string SoulCollectVariable = "SoulCollect";

    // The gourd's show, hide and fill commands have no display of their own.
    public void ShowSoulHulu() { }
    public void DisableSoulHulu() { }
    public void FillSoulHulu() { }

    /// <summary>Sets the soul count back to 0.</summary>
    public void ResetSoulHuluCount() => DialogueSystem.Current.Variables.Set(SoulCollectVariable, 0);

    /// <summary>Whether the soul count is exactly full.</summary>
    public bool CheckSoulHulu() => DialogueSystem.Current.Variables.GetInt(SoulCollectVariable) == SoulHuluFull;
}
