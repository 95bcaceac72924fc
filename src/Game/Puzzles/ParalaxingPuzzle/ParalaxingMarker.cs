using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace ParalaxingPuzzle;

/// <summary>
/// A lantern marker on a parallax layer, drawn by that layer's camera. Shown, it stands for a while on the main
/// camera's render layer where the player sees its layer put it, so it can be lined up with the others.
/// </summary>
public class ParalaxingMarker : Behaviour
{
    public const string AppearState = "解谜点星星出现";
    public const string LinedBool = "lined";

    /// <summary>The camera of the marker's parallax layer.</summary>
    public Camera? originalCamera;

    /// <summary>The main camera.</summary>
    public Camera? playerCamera;

    /// <summary>Seconds a showing lasts; every response lengthens it for good.</summary>
    public float waitTime = 2.5f;

    public float respondTime = 0.125f;
    public bool isStar = true;

    /// <summary>The marker stands in the front layer and never moves.</summary>
    public bool inFrontLayer;

    /// <summary>Lined up: it no longer reacts.</summary>
    public bool activated;

    /// <summary>Where the marker stands, taken when it starts.</summary>
    public Vector3 originalPosition;

    /// <summary>The running move routine, or null.</summary>
    public Routine? moving;

    private Animator? _animator;
    private Routine? _activating;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void Start() => originalPosition = Transform.Position;

    /// <summary>Where the player sees the marker: its place taken through its layer's camera to the main one.</summary>
    public Vector3 MarkPosition()
    {
        if (originalCamera is not { } layer || playerCamera is not { } main) return originalPosition;
        var viewport = layer.WorldToViewport(originalPosition);
        var p = main.ViewportToWorld(viewport);
        return new Vector3(p.X, p.Y, originalPosition.Z);
    }

    /// <summary>The marker shows where it is seen.</summary>
    public void Appear()
    {
        if (activated) return;
        Restart();
        if (!isStar || _animator is null) return;
        _animator.Play(AppearState, 0, 0f);
        _animator.Update(0f);
        _animator.SetBool(LinedBool, false);
    }

    /// <summary>The line reached the marker: it shows longer, for this showing and every later one, and a star is spent.</summary>
    public void Respond()
    {
        if (activated) return;
        waitTime += respondTime;
        Restart();
        if (!isStar) return;
        if (_animator is not null)
        {
            _animator.Play(AppearState, 0, 0f);
            _animator.Update(0f);
            _animator.SetBool(LinedBool, true);
        }
        if (_activating is not null) StopCoroutine(_activating);
        _activating = StartCoroutine(ActivateAfter(waitTime));
    }

    private IEnumerator ActivateAfter(float wait)
    {
        yield return new WaitForSeconds(wait);
        activated = true;
    }

    private void Restart()
    {
        if (moving is not null) StopCoroutine(moving);
        moving = StartCoroutine(Move());
    }

    private IEnumerator Move()
    {
        if (originalCamera is null || !originalCamera || playerCamera is null || !playerCamera || inFrontLayer) yield break;
        int layer = GameObject.Layer;
        SetLayer(0);
        for (float t = 0f; t < waitTime; t += GameTime.DeltaTime)
        {
            Transform.Position = MarkPosition();
            yield return null;
        }
        SetLayer(layer);
        Transform.Position = originalPosition;
        moving = null;
    }

    // The marker and its pictures move between render layers together.
    private void SetLayer(int layer)
    {
        GameObject.Layer = layer;
        foreach (var r in GameObject.GetComponentsInChildren<Renderer>(true)) r.GameObject.Layer = layer;
    }
}
