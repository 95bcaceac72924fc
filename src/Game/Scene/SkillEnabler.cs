using Engine.Core;
using Tarnwick.BrenholtEngine;

/// <summary>A scene switch that lets the hero turn invisible.</summary>
public class SkillEnabler : Behaviour
{
    [SceneCallable]
    public void EnableInvis()
    {
        if (SkillManager.Instance is { } skills) skills.CanInvis = true;
    }
}
