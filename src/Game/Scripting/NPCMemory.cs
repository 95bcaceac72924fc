using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// The commands that attach a mind or ideas to a character: the text is read with the line (no text, no
/// command), and running the line attaches it and prepares the character's interaction zone.
/// </summary>
public static class NPCMemory
{
    private const string ThinkingIconName = "思考ICON";
    private const string HesitationIconName = "犹豫ICON";
    private static readonly Vector3 IconPlace = new(0f, 0.64f, 0f);

    /// <summary>
    /// Compiles <c>Obj.Idea(key)</c>: none without a target or its idea text; else an action that reads the text
    /// into the character's ideas and prepares the idea zone, with a thinking icon only for more than one idea.
    /// </summary>
    public static Action? Idea(CommandLine match, GameObject? target)
    {
        if (target is null || match.Piece(0) is not { } key) return null;
        if (MindTextReader.LoadText("IdeaData", target.Scene.Name, key) is not { } text) return null;
        return () =>
        {
            if (!target) return;
            var idea = target.GetComponent<NPCIdea>() ?? target.AddComponent<NPCIdea>();
            idea.ReadConfig(text);
            CheckCreateItem(target, ItemZone.ZoneType.idea, idea.ideas.Count > 1);
        };
    }

    /// <summary>
    /// Compiles <c>Obj.Mind(key[, trigger 1, …, trigger n])</c>: none without a target or its mind text; else an
    /// action that reads the text into the character's mind, makes the running thread the mind's thread, names
    /// the solutions' triggers when there is one per solution, and prepares the mind zone.
    /// </summary>
    public static Action? Mind(CommandLine match, GameObject? target)
    {
        if (target is null || match.Piece(0) is not { } key) return null;
        if (MindTextReader.LoadText("MindData", target.Scene.Name, key) is not { } text) return null;
        var triggers = match.List!.Skip(1).ToArray();
        return () =>
        {
            if (!target) return;
            var mind = target.GetComponent<NPCMind>() ?? target.AddComponent<NPCMind>();
            mind.ReadConfig(text);
            mind.exe = PausibleScripting.Running;
            if (triggers.Length > 0 && triggers.Length == mind.solutions.Count)
                for (int i = 0; i < triggers.Length; i++) mind.solutions[i].eventTrigger = triggers[i];
            CheckCreateItem(target, ItemZone.ZoneType.mind, true);
        };
    }

    /// <summary>
    /// Gives the object an item and an interaction zone of that kind: an existing zone under it is switched on
    /// and given its icons; else a child zone sized to the object's sprite is made and named in the registry.
    /// </summary>
    public static ItemZone? CheckCreateItem(GameObject itemObject, ItemZone.ZoneType zoneType, bool generateIcon)
    {
        var item = itemObject.GetComponent<Item>() ?? itemObject.AddComponent<Item>();
        var zone = itemObject.GetComponentInChildren<ItemZone>(true);
        if (zone is not null)
        {
            zone.GameObject.SetActive(true);
            zone._zone_type = zoneType;
            zone.cursorType = ItemZone.CursorType.mind;
            CreateICON(zone, itemObject, zoneType, generateIcon);
            return zone;
        }
        string suffix = zoneType switch { ItemZone.ZoneType.idea => "_Idea", ItemZone.ZoneType.mind => "_Mind", _ => "" };
        var child = new GameObject(itemObject.Name + suffix);
        child.Transform.SetParent(itemObject.Transform, false);
        var registry = OrvenaiLevelScript.Instance;
        var icon = zoneType == ItemZone.ZoneType.mind ? registry?.HesitateIcon : generateIcon ? registry?.IdeateIcon : null;
        SpriteRenderer? iconSprite = null;
        if (icon is not null && icon) iconSprite = PlaceIcon(icon, child.Transform);
        var box = child.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        zone = child.AddComponent<ItemZone>();
        zone._zone_type = zoneType;
        zone.cursorType = generateIcon ? ItemZone.CursorType.mind : ItemZone.CursorType.singleIdea;
        if (iconSprite is not null) zone.MindIcon = iconSprite;
        child.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var loc = new GameObject("Loc");
        loc.Transform.SetParent(itemObject.Transform, false);
        loc.Transform.LocalPosition = Vector3.Zero;
        item.Loc = loc.Transform;
        if (itemObject.GetComponent<SpriteRenderer>() is { Sprite: { } sprite })
        {
            box.Size = sprite.WorldSize;
            box.Offset = BodyOffset(sprite);
            EnsurePromptPosition(zone, itemObject);
        }
        if (registry is not null)
        {
            registry._objKeys.Add(child.Name);
            registry._objValues.Add(child);
        }
        zone.InitMindIcon();
        return zone;
    }

    /// <summary>
    /// Where the zone's box sits on the character: over the drawn sprite. For art pivoted at the feet that is half
    /// the height upward; a sprite pivoted elsewhere (our centred demo figures) is covered where it is drawn,
    /// rather than from its middle upward, which left its lower half unclickable.
    /// </summary>
    public static Vector2 BodyOffset(Sprite sprite) => new(0f, (0.5f - sprite.Pivot.Y) * sprite.WorldSize.Y);

    // The icons of a zone that already exists: the one its kind wants is shown (made when missing), the other hidden.
    private static void CreateICON(ItemZone zone, GameObject itemObject, ItemZone.ZoneType zoneType, bool generateIcon)
    {
        var all = zone.GameObject.GetComponentsInChildren<Transform>(true);
        var thinking = all.Find(t => t.GameObject.Name.Contains(ThinkingIconName, StringComparison.Ordinal));
        var hesitation = all.Find(t => t.GameObject.Name.Contains(HesitationIconName, StringComparison.Ordinal));
        var registry = OrvenaiLevelScript.Instance;
        bool idea = zoneType != ItemZone.ZoneType.mind;
        var (shown, hidden, template) = idea ? (thinking, hesitation, registry?.IdeateIcon) : (hesitation, thinking, registry?.HesitateIcon);
        hidden?.GameObject.SetActive(false);
        if (idea && !generateIcon)
        {
            shown?.GameObject.SetActive(false);
            zone.cursorType = ItemZone.CursorType.singleIdea;
            EnsurePromptPosition(zone, itemObject);
            return;
        }
        SpriteRenderer? sprite;
        if (shown is not null)
        {
            shown.GameObject.SetActive(true);
            sprite = shown.GameObject.GetComponent<SpriteRenderer>();
        }
        else sprite = template is not null && template ? PlaceIcon(template, zone.Transform) : null;
        zone.cursorType = ItemZone.CursorType.mind;
        if (sprite is not null) zone.MindIcon = sprite;
        zone.InitMindIcon();
        if (idea) EnsurePromptPosition(zone, itemObject);
    }

    private static SpriteRenderer? PlaceIcon(GameObject template, Transform parent)
    {
        var icon = EngineObject.Instantiate(template, parent);
        icon.Transform.LocalPosition = IconPlace;
        icon.SetActive(true);
        return icon.GetComponentInChildren<SpriteRenderer>(true);
    }

    private static void EnsurePromptPosition(ItemZone zone, GameObject itemObject)
    {
        if (zone._PromptPosition_ is { IsAlive: true }) return;
        var prompt = new GameObject(itemObject.Name + "Prompt");
        prompt.Transform.SetParent(zone.Transform, false);
        prompt.Transform.LocalPosition = IconPlace;
        zone.SetPromptPosition(prompt.Transform);
    }
}
