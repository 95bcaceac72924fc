using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class LevelManager
{
    private bool _savedWaterActive;
    private float _savedWaterY;

    /// <summary>Sets the water line's world height.</summary>
    [SceneCallable]
    public void SetWaterFX_Y(float y)
    {
        if (waterFX) waterFX!.m_yPosition = y;
    }

    /// <summary>Remembers the water's active state and height.</summary>
    [SceneCallable]
    public void SaveWaterY()
    {
        if (!waterFX) return;
        _savedWaterActive = waterFX!.GameObject.ActiveSelf && waterFX.Enabled;
        _savedWaterY = waterFX.m_yPosition;
    }

    /// <summary>Puts back what <see cref="SaveWaterY"/> remembered.</summary>
    [SceneCallable]
    public void RestoreWaterY()
    {
        if (!waterFX) return;
        SetWaterActive(_savedWaterActive);
        waterFX!.m_yPosition = _savedWaterY;
    }

    /// <summary>Switches the water's object and component on or off.</summary>
    [SceneCallable]
    public void SetWaterActive(bool onoff)
    {
        if (!waterFX) return;
        waterFX!.GameObject.SetActive(onoff);
        waterFX.Enabled = onoff;
    }
}
