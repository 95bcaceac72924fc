using Engine.Core;
using Engine.Diagnostics;

/// <summary>Builds prompt-button widgets from the <see cref="ButtonDict"/> templates and refreshes a shown set in place by pad button.</summary>
public sealed class BottledButtonFactory
{
    // Pad buttons already reported missing from the templates: one log line each.
    private readonly HashSet<SwitchGamePadButton> _reported = [];

    /// <summary>The asset whose templates are built.</summary>
    public ButtonDict? ButtonDictionary;

    public BottledButtonFactory(ButtonDict? dictionary = null) => ButtonDictionary = dictionary;

    /// <summary>One initialised widget per info, in list order, under <paramref name="parent"/>; a button without a template is left out.</summary>
    public List<BottledButton> Produce(List<BottledButtonInfo> infos, Transform? parent)
    {
        var made = new List<BottledButton>(infos.Count);
        foreach (var info in infos) Append(info, parent, made);
        return made;
    }

    /// <summary>
    /// Drops from <paramref name="shown"/> (destroying them) the widgets whose pad button no info names, and adds a widget
    /// for each info whose button none of the rest shows. A kept widget keeps its label; nothing is allocated when the set already matches.
    /// </summary>
    public List<BottledButton> Refresh(List<BottledButtonInfo> infos, Transform? parent, List<BottledButton> shown)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var widget = shown[i];
            if (widget && Names(infos, widget.Button)) continue;
            shown.RemoveAt(i);
            if (widget) EngineObject.Destroy(widget.GameObject);
        }
        foreach (var info in infos)
            if (!Shows(shown, info.Button)) Append(info, parent, shown);
        return shown;
    }

    private void Append(BottledButtonInfo info, Transform? parent, List<BottledButton> into)
    {
        if (info is null) return;
        if (ButtonDictionary is null || !ButtonDictionary.ButtonDictionary.TryGetValue(info.Button, out var template) || !template)
        {
            if (_reported.Add(info.Button)) Log.Warning($"No prompt button template for pad button {info.Button}.");
            return;
        }
        var made = EngineObject.Instantiate(template, parent);
        made.Initialize();
        made.ChangeUsage(info.ButtonUsage);
        into.Add(made);
    }

    private static bool Names(List<BottledButtonInfo> infos, SwitchGamePadButton button)
    {
        foreach (var info in infos)
            if (info is not null && info.Button == button) return true;
        return false;
    }

    private static bool Shows(List<BottledButton> shown, SwitchGamePadButton button)
    {
        foreach (var widget in shown)
            if (widget && widget.Button == button) return true;
        return false;
    }
}
