using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>An object shown only in one language: when enabled, it stays active only when the game's language code is <see cref="lan_code"/>.</summary>
public class LocalizationObject : Behaviour
{
    public string lan_code = "cn";

    protected override void OnEnable()
    {
        if (GameManager.HasInstance && GameManager.Instance.lanCode != lan_code) GameObject.SetActive(false);
    }
}
