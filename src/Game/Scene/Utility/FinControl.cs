using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>An object shown only once the game was finished: it switches itself off on each showing otherwise, and without a save record.</summary>
public class FinControl : Behaviour
{
    protected override void OnEnable()
    {
        if (SaveManager.Instance?.m_data is not { } record || !Shows(record)) GameObject.SetActive(false);
    }

    /// <summary>Whether the record lets the object stay.</summary>
    protected virtual bool Shows(GameData record) => record.fin;
}
