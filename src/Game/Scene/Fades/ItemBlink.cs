using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Tarnwick.Tools;

/// <summary>
/// Makes an item pulse towards a reddish tint and back, one cycle per two fade durations, for as long as it is
/// active. Each half blends from the colour it finds (as <see cref="TWFade"/>'s colour fades do) and then holds
/// until the half's time is up. Stepped by hand rather than by routines, so a pulsing item costs no allocation a
/// cycle; deactivated mid-cycle it stops with <see cref="done"/> still false, as a stopped routine would leave it.
/// </summary>
public class ItemBlink : Behaviour
{
    private static readonly Color SpriteTint = new(1f, 0.6f, 0.6f, 0.7f), ImageTint = new(1f, 0.7f, 0.7f, 0.4f);

    /// <summary>True while no pulse runs.</summary>
    public bool done = true;

    public float fadeDuration = 1f;

    private SpriteRenderer? _sprite;
    private Image? _image;
    private bool _running, _back, _blended;
    private float _elapsed, _t;
    private Color _from, _to;

    protected override void OnDisable() => _running = false;

    protected override void Update()
    {
        if (done)
        {
            _sprite = GetComponent<SpriteRenderer>();
            _image = _sprite is null ? GetComponent<Image>() : null;
            if (_sprite is null && _image is null) return;
            done = false;
            _running = true;
            _back = false;
            Begin(_sprite is not null ? SpriteTint : ImageTint);
        }
        else if (!_running) return;
        else if ((_elapsed += GameTime.DeltaTime) >= fadeDuration)
        {
            if (_back)
            {
                done = true;
                _running = false;
                return;
            }
            _back = true;
            Begin(Color.White);
        }
        Blend();
    }

    private void Begin(Color to)
    {
        (_from, _to, _t, _elapsed, _blended) = (Colour, to, 0f, 0f, false);
    }

    private void Blend()
    {
        if (_blended) return;
        _t = fadeDuration <= 0f ? 1f : _t + GameTime.DeltaTime / fadeDuration;
        _blended = _t >= 1f;
        Colour = _blended ? _to : Color.Lerp(_from, _to, TWFade.SmoothStep(_t));
    }

    private Color Colour
    {
        get => _sprite is { } s && s ? s.Color : _image is { } i && i ? i.Color : _to;
        set
        {
            if (_sprite is { } s && s) s.Color = value;
            else if (_image is { } i && i) i.Color = value;
        }
    }
}
