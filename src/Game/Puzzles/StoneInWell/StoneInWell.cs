using Engine.Audio;
using Engine.Core;
using Engine.Tween;
using Engine.UI;

/// <summary>
/// A stone lying in the well: a click, a tap or the panel's submit lifts it out, rising 0.3 while it fades over a
/// second; it stops blocking as the rise starts and is put away when the rise ends.
/// </summary>
public class StoneInWell : Behaviour, IPointerClickHandler
{
    public bool blocked = true;
    public string SFXName = "StoneInWell_SFX";

    /// <summary>The panel told when a stone starts rising; set by the panel.</summary>
    internal StoneInWellController? controller;

    protected override void Awake()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = 0.8f;
    }

    public void OnPointerClick(PointerEventData eventData) => Move();

    [SceneCallable]
    public void Move()
    {
        if (!blocked) return;
        AudioSystem.Current.PostEvent(SFXName, GameObject);
        if (GetComponent<Image>() is { } image)
            Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, 0f, 1f, image);
        Transform.TweenMoveY(Transform.Position.Y + 0.3f, 1f)
            .OnStart(() =>
            {
                blocked = false;
                controller?.StoneMoved();
            })
            .OnComplete(() => GameObject.SetActive(false));
    }
}
