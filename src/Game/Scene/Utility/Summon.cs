using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

/// <summary>Summons a companion from a template beside the hero or at a place, turns it, recalls and dismisses it.</summary>
public class Summon : Behaviour
{
    public GameObject? Template;

    /// <summary>Kept for scene data: the operations take their offsets as arguments.</summary>
    public Vector2 offset;

    /// <summary>The last summoned object.</summary>
    public GameObject? ObjRef;

    public string SummonAnim = "";
    public string RecallAnim = "";

    /// <summary>The x offset follows the way the hero faces.</summary>
    public bool inPlayerDir;

    /// <summary>The lit material a summon at a place draws with when asked.</summary>
    public Material? LitMat;

    /// <summary>Summons beside the hero; <paramref name="use_illum"/> is not consulted by this form.</summary>
    [SceneCallable]
    public void SummonObject(float offset_x, float offset_y, bool use_illum)
    {
        if (GameManager.LivePlayer is not { } player) return;
        var at = player.Transform.Position;
        float x = inPlayerDir && player.Transform.LocalScale.X <= 0f ? at.X - offset_x : at.X + offset_x;
        Place(new Vector3(x, at.Y + offset_y, at.Z));
    }

    /// <summary>Summons at <paramref name="TargetLoc"/> (the offsets are not applied), drawn lit when <paramref name="use_illum"/>.</summary>
    [SceneCallable]
    public void SummonObject(float offset_x, float offset_y, Transform TargetLoc, bool use_illum)
    {
        if (TargetLoc is null || !TargetLoc || Place(TargetLoc.Position) is not { } summoned) return;
        if (summoned.GetComponentInChildren<SpriteRenderer>() is { } sprite)
            sprite.Material = use_illum && LitMat is not null ? LitMat : new Material(ShaderLibrary.SpritesDefault);
    }

    private GameObject? Place(Vector3 at)
    {
        if (Template is null || !Template) return null;
        ObjRef = Instantiate(Template, at, Quaternion.Identity);
        ObjRef.Transform.SetParent(Transform, worldPositionStays: true);
        Play(SummonAnim);
        return ObjRef;
    }

    [SceneCallable]
    public void FaceDir(bool isLeft)
    {
        if (ObjRef is not null && ObjRef) ObjRef.Transform.LocalScale = isLeft ? new Vector3(-1f, 1f, 1f) : Vector3.One;
    }

    [SceneCallable]
    public void FaceObject(GameObject go)
    {
        if (ObjRef is not null && ObjRef && go is not null && go) FaceDir(go.Transform.Position.X < ObjRef.Transform.Position.X);
    }

    [SceneCallable]
    public void RecallObject() => Play(RecallAnim);

    [SceneCallable]
    public void DestroyObject()
    {
        if (ObjRef is not null && ObjRef) Destroy(ObjRef);
    }

    private void Play(string state)
    {
        if (state.Length == 0 || ObjRef is null || !ObjRef || ObjRef.GetComponent<Animator>() is not { } animator) return;
        animator.Play(state);
        animator.Update(0f);
    }
}
