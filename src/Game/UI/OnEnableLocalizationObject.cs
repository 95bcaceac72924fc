using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>An object shown in one or two languages: when enabled, it stays active only when the language code is one of them.</summary>
public class OnEnableLocalizationObject : Behaviour
{
    public string lan_code = "cn", lan_code2 = "";

    protected override void OnEnable()
    {
        if (!GameManager.HasInstance) return;
        var code = GameManager.Instance.lanCode;
        if (code != lan_code && code != lan_code2) GameObject.SetActive(false);
    }
}
