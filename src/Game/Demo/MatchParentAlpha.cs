using Engine.Core;
using Engine.UI;

namespace Game.Demo;

/// <summary>Keeps this graphic's opacity equal to its parent graphic's, so a caption fades with the picture it sits on.</summary>
public sealed class MatchParentAlpha : Behaviour
{
    private Graphic? _self, _parent;

    protected override void Start()
    {
        _self = GetComponent<Graphic>();
        _parent = Transform.Parent?.GameObject.GetComponent<Graphic>();
    }

    protected override void LateUpdate()
    {
        if (_self is null || _parent is null) return;
        float a = _parent.Color.A;
        if (_self.Color.A != a) _self.Color = _self.Color with { A = a };
    }
}
