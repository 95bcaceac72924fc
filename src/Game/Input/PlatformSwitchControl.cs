using Engine.Core;
using Engine.Platform;

namespace Tarnwick.BrenholtEngine;

/// <summary>At start, keeps its object active exactly when "the platform is listed" equals <see cref="Enable"/>.</summary>
public class PlatformSwitchControl : Behaviour
{
    public List<RuntimePlatform> SwitchPlatformList = [RuntimePlatform.Switch];
    public bool Enable;

    protected override void Start() => GameObject.SetActive(SwitchPlatformList.Contains(EngineHost.Current.App.Platform) == Enable);
}
