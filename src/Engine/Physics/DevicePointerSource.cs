using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The pointer of the devices at hand: the mouse when there is one, otherwise the primary (first) finger of
/// the touch screen, which is absent between touches.
/// </summary>
public sealed class DevicePointerSource : IPointerSource
{
    public PointerSample Read(EngineHost host)
    {
        var raw = host.Input.Current;
        if (!raw.HasMouse && raw.HasTouchscreen)
            return raw.TouchCount > 0 ? new PointerSample(true, raw.Touches[0].Position, true) : new PointerSample(false, default, false);
        return new PointerSample(true, host.Input.MousePosition, host.Input.IsMouseDown(0));
    }
}
