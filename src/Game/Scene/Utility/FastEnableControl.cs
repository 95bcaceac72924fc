using Tarnwick.BrenholtEngine;

/// <summary>An object shown once the game was finished or fast-forward was offered (its story flag).</summary>
public class FastEnableControl : FinControl
{
    protected override bool Shows(GameData record) => record.fin || record.m_story.should_show_fast_forward;
}
