/*
 * Fills two tables that let scene data be turned into live objects: the component and state-graph
 * action types it may name, and the converters from JSON elements to engine value types. The two
 * halves are separate calls that share no state, each writing only to the object passed in.
 * EngineHost's constructor calls RegisterValues on its scene reader's values just before the
 * registry applies its own readers to the same table. Colour blocks have a helper of their own,
 * which calls back into the value reader for each tint.
 */
using Engine.Animation;
using Engine.CameraFollow;
using Engine.Audio;
using Engine.Content;
using Engine.Physics;
using Engine.Rendering;
using Engine.StateGraphs;
using Engine.StateGraphs.Actions;
using Engine.UI;

namespace Engine.Core;

/// <summary>The engine's own component types that scene data may name.</summary>
internal static class EngineTypes
{
    /// <summary>
    /// The type argument is the whole entry, so a new engine component needs its own line here to
    /// join this table. State-graph actions go through RegisterAction instead of Register.
    /// </summary>
    public static void Register(TypeRegistry r)
    {
        r.Register<SpriteRenderer>();
        r.Register<Camera>();
        r.Register<Light2D>();
        r.Register<PostEffectVolume>();
        r.Register<SpriteMask>();
        r.Register<MeshRenderer>();
        r.Register<LineRenderer>();
        r.Register<Particles.ParticleSystem>();
        r.Register<StateGraph>();
        r.RegisterAction<Wait>();
        r.RegisterAction<SendEvent>();
        r.RegisterAction<SetVariable>();
        r.RegisterAction<BoolTest>();
        r.RegisterAction<ActivateGameObject>();
        r.RegisterAction<CallMethod>();
        r.RegisterAction<SetProperty>();
        r.RegisterAction<GetProperty>();
        r.Register<TextLabel>();
        r.Register<CameraFollow2D>();
        r.Register<CameraParallax>();
        r.Register<CameraZoomTrigger>();
        r.Register<CameraBoundariesTrigger>();
        r.Register<SoundEventComponent>();
        r.Register<AmbientEmitter>();
        r.Register<AudioListener>();
        r.Register<BoxCollider2D>();
        r.Register<CircleCollider2D>();
        r.Register<EdgeCollider2D>();
        r.Register<PolygonCollider2D>();
        r.Register<Rigidbody2D>();
        r.Register<HingeJoint2D>();
        r.Register<Animator>();
        r.Register<Canvas>();
        r.Register<CanvasScaler>();
        r.Register<RectTransform>();
        r.Register<CanvasGroup>();
        r.Register<RectMask>();
        r.Register<Image>();
        r.Register<RawImage>();
        r.Register<TextGraphic>();
        r.Register<RichTextLabel>();
        r.Register<LayoutElement>();
        r.Register<ContentSizeFitter>();
        r.Register<VerticalLayoutGroup>();
        r.Register<HorizontalLayoutGroup>();
        r.Register<GridLayoutGroup>();
        r.Register<Grid>();
        r.Register<EventSystem>();
        r.Register<Engine.Input.UIInputModule>();
        r.Register<Selectable>();
        r.Register<Button>();
        r.Register<Toggle>();
        r.Register<ToggleGroup>();
        r.Register<Slider>();
        r.Register<Scrollbar>();
        r.Register<ScrollRect>();
        r.Register<Dropdown>();
        r.Register<InputField>();
        r.Register<Dialogue.LocalizedLabel>();
        r.Register<Dialogue.StandardDialogueUI>();
        r.Register<Dialogue.ResponseMenu>();
        r.Register<Dialogue.ConversationTrigger>();
        r.Register<Dialogue.DialogueDatabaseLoader>();
    }

    /// <summary>Readers of the engine's own value types in scene and data files.</summary>
    public static void RegisterValues(ValueReader v)
    {
        // The calls below name no value type: it is inferred from what each lambda returns, so
        // changing a return type changes which fields the reader serves.
        AnimatorControllers.RegisterValueReaders(v);
        // The JSON string is handed to the dialogue system of the host doing the reading, so hosts
        // do not mix. GetString throws on a number, object or array.
        v.Register((e, c) => Dialogue.DialogueSystem.Of(c.Host).LoadDatabase(e.GetString()!));
        v.Register((e, c) => ReadColorBlock(v, e, c));
        // A selectable's navigation as its mode's name ("None" keeps pads and keys off it); targets are code's.
        v.Register((e, c) => v.Read(e, typeof(NavigationMode), c, out bool ok) is NavigationMode mode && ok ? new Navigation(mode) : Navigation.Default);
        // A material in scene data is a shader name: every field naming the same one shares its material.
        v.Register((e, c) => e.ValueKind == System.Text.Json.JsonValueKind.String ? c.Host.Rendering.Shaders.Shared(e.GetString()!) : null);
    }

    // A selectable's tints as {"SelectedColor": "#FFC83C", ...}: the tints it does not name keep their defaults.
    private static ColorBlock ReadColorBlock(ValueReader v, System.Text.Json.JsonElement e, ReadContext c)
    {
        var block = ColorBlock.Default;
        // The element must be a JSON object, since TryGetProperty throws on other kinds. Names
        // match case-sensitively, and a tint that is missing or unreadable returns its fallback.
        Maths.Color Tint(string name, Maths.Color fallback)
            => e.TryGetProperty(name, out var x) && v.Read(x, typeof(Maths.Color), c, out bool ok) is Maths.Color read && ok ? read : fallback;
        // With only SelectedColor given, the other four calls return their defaults; members not
        // listed here also keep theirs.
        return block with
        {
            NormalColor = Tint("NormalColor", block.NormalColor),
            HighlightedColor = Tint("HighlightedColor", block.HighlightedColor),
            PressedColor = Tint("PressedColor", block.PressedColor),
            SelectedColor = Tint("SelectedColor", block.SelectedColor),
            DisabledColor = Tint("DisabledColor", block.DisabledColor),
        };
    }
}
