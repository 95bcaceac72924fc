using Engine.Core;

#pragma warning disable CS8981 // the lower-case name is the one scene data names
/// <summary>Turns its object round (negates its x scale) when scene data or an animation event asks.</summary>
public class turn : Behaviour
{
    [SceneCallable]
    public void Turn()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }
}
#pragma warning restore CS8981
