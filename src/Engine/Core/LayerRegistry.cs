namespace Engine.Core;

/// <summary>The 32 object layers by number and name, and masks built from them.</summary>
public sealed class LayerRegistry
{
    private readonly string[] _names = new string[32];

    public LayerRegistry()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    /// <summary>Names a layer (project settings and scene data add "Platforms" and the like).</summary>
    public void Define(int layer, string name) => _names[layer] = name;

    /// <summary>The layer of that name, or −1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    public string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? "" : "";

    /// <summary>A mask with the bits of every named layer that exists.</summary>
    public int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}
