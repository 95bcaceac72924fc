using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Dialogue;

/// <summary>
/// Rasterises, as a scene loads, the glyphs its texts can show in the current language, so the frame that
/// first shows one does not pay for it: every label's text (a keyed label's text of its key), and the lines
/// and choices of the conversations the scene's triggers start, in the dialogue interfaces' labels. The lines
/// of the other loaded conversations are left to the frames' glyph budgets.
/// </summary>
public static class SceneTextWarmup
{
    public static void Warm(Scene scene)
    {
        var ds = DialogueSystem.Current;
        var started = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var ui in root.GetComponentsInChildren<TextGraphic>(includeInactive: true))
                ui.WarmGlyphs(KeyedText(ui.GameObject, ds) ?? ui.Text, Keyed(ui.GameObject) ? ds.Language : null);
            foreach (var world in root.GetComponentsInChildren<TextLabel>(includeInactive: true))
                world.WarmGlyphs(KeyedText(world.GameObject, ds) ?? world.Text, Keyed(world.GameObject) ? ds.Language : null);
            foreach (var trigger in root.GetComponentsInChildren<ConversationTrigger>(includeInactive: true))
                started.Add(trigger.Conversation);
        }
        var views = GameObject.FindObjectsByType<StandardDialogueUI>(includeInactive: true);
        if (views.Count == 0) return;
        foreach (var db in ds.Databases)
            foreach (var conversation in db.ByTitle.Values)
            {
                bool now = started.Contains(conversation.Title);
                foreach (var entry in conversation.Entries.Values)
                {
                    var text = ds.LineText(entry);
                    if (text.Length == 0) continue;
                    foreach (var view in views)
                        if (entry.IsResponse) view.Menu?.ButtonTemplate?.GetComponentInChildren<TextGraphic>(true)?.WarmGlyphs(text, ds.Language, now);
                        else view.LineText?.WarmGlyphs(text, ds.Language, now);
                }
            }
    }

    private static bool Keyed(GameObject go) => go.GetComponent<LocalizedLabel>() is { FieldName.Length: > 0 };

    private static string? KeyedText(GameObject go, DialogueSystem ds) => go.GetComponent<LocalizedLabel>() is { FieldName.Length: > 0 } l ? ds.GetText(l.FieldName) : null;
}
