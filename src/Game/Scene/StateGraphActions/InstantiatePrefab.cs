using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.StateGraphs;

namespace StateGraphActions;

/// <summary>Copies the template <see cref="prefab"/> as a child of the object in <see cref="location"/>.</summary>
public class InstantiatePrefab : StateGraphAction
{
    public string prefab = "";
    public int location = GraphSlot.None;

    public override void OnEnter()
    {
        if (ActionNeeds.Have(this, Resources.LoadTemplate(prefab), "template") is { } template && ActionNeeds.Have(this, GraphSlot.Object(this, location), "place") is { } at)
            EngineObject.Instantiate(template, at.Transform.Position, Quaternion.Identity).Transform.SetParent(at.Transform);
        Finish();
    }
}
