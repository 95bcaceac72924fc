/*
 * Checks small UI components one at a time in a bare game host: glyph tags that follow the input
 * device, the volume slider, objects tied to a language, and the rolling dialogue. Each test
 * builds its own objects in code and either calls the component directly or steps the host until
 * it has run. Components that read their fields on being enabled are set up on an inactive object,
 * which is activated last.
 */
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using G = Tarnwick.BrenholtEngine.SpriteGlyphText;

namespace Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Holds five tags, so one string covers both swappable buttons, two shoulder buttons and an
    /// arrow.
    /// </summary>
    private const string Generic = "<sprite name=\"A\"> ok <sprite name=\"B\"> back <sprite name=\"L\"> <sprite name=\"ZR\"> <sprite name=\"↑\">";

    /// <summary>
    /// Each row gives the device, whether keyboard and touch conversion is skipped, whether confirm
    /// and cancel are swapped, and the expected text. A swap exchanges only the first two glyphs:
    /// on PlayStation A gives Circle and B gives Cross, and swapped the reverse, while L1, R2 and
    /// UP stay. Rows expecting Generic mean that the text comes back unchanged.
    /// </summary>
    public static TheoryData<输入类型, bool, bool, string> Glyphs => new()
    {
        { 输入类型.键鼠, false, false, $"{G.LeftClick} ok {G.RightClick} back {G.Space} {G.LeftClick} {G.PickAxe}" },
        { 输入类型.键鼠, true, false, Generic },
        { 输入类型.PlayStation手柄, false, false, $"{G.Circle} ok {G.Cross} back {G.L1} {G.R2} {G.UP}" },
        { 输入类型.PlayStation手柄, false, true, $"{G.Cross} ok {G.Circle} back {G.L1} {G.R2} {G.UP}" },
        { 输入类型.Xbox手柄, false, false, $"{G.Xbox_B} ok {G.Xbox_A} back {G.LB} {G.RT} {G.UP}" },
        { 输入类型.Xbox手柄, false, true, $"{G.Xbox_A} ok {G.Xbox_B} back {G.LB} {G.RT} {G.UP}" },
        { 输入类型.Switch手柄, false, false, Generic },
        { 输入类型.Switch手柄, false, true, $"{G.B} ok {G.A} back {G.L} {G.ZR} {G.UP}" },
        { 输入类型.触摸, false, true, $"{G.Tap} ok {G.Tap} back {G.Tap} {G.Tap} {G.Tap}" },
        { 输入类型.触摸, true, false, Generic },
        { 输入类型.None, false, false, Generic },
    };

    [Theory]
    [MemberData(nameof(Glyphs))]
    public void Glyph_tags_follow_the_device_and_the_swap(输入类型 type, bool ignoreKB, bool swapped, string expected)
    {
        var im = GameHost.Add<InputManager>();
        // The swap is not an argument of the static conversion; it is set on the input manager,
        // which must therefore exist before the call.
        im.ControllerSumbitCancelInverted = swapped;
        Assert.Equal(expected, G.OnInputTypeChange(Generic, type, ignoreKB));
    }

    [Fact]
    public void A_glyph_label_rewrites_itself_on_every_input_type_change()
    {
        var im = GameHost.Add<InputManager>();
        var label = GameHost.Add<RichTextLabel>("Label");
        var glyph = label.GameObject.AddComponent<OnMouseChangeSpriteGlyph>();
        glyph.text = label;
        glyph.originalString = "Press <sprite name=\"A\">";
        // A frame has to pass so the glyph component can subscribe; with no subscriber the
        // delegate below is null and invoking it throws.
        _t.Step();
        im.输入类型有变化!(输入类型.Xbox手柄);
        Assert.Equal("Press <sprite name=\"Xbox_B\">", label.Text);
        // The label shows an Xbox tag by now, so the expected LeftClick depends on converting
        // originalString again, not the text on display.
        im.输入类型有变化!(输入类型.键鼠);
        Assert.Equal("Press <sprite name=\"LeftClick\">", label.Text);
    }

    [Theory]
    [InlineData(RuntimePlatform.Desktop, 40f, 40f)]
    [InlineData(RuntimePlatform.Android, 40f, 100f)]
    public void A_volume_slider_stores_and_applies_its_value_except_on_phones(RuntimePlatform platform, float set, float stored)
    {
        // Set before the slider component is added, so it finds the platform in place from its
        // first moment.
        EngineHost.Current.App.Platform = platform;
        var go = new GameObject("Volume");
        var slider = go.AddComponent<Slider>();
        slider.MaxValue = 100f;
        var music = go.AddComponent<MusicSlider>();
        music.slider = slider;
        music.Key = "Music_Vol";
        // Called directly, as the slider would on a change. On desktop 40 is kept; on Android the
        // same call must leave the volume at 100.
        music.OnValueChanged(set);
        Assert.Equal(stored, music.Volume);
    }

    /// <summary>
    /// The rows cover a match on the first code, a match on the second, and a language that matches
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("cn", "", "cn", true)]
    [InlineData("cn", "tcn", "tcn", true)]
    [InlineData("cn", "tcn", "en", false)]
    public void Per_language_objects_stay_only_in_their_languages(string code, string code2, string lan, bool active)
    {
        GameManager.Instance.lanCode = lan;
        var go = new GameObject("Sign");
        // Kept inactive while the codes are filled in, because the check runs when the object is
        // enabled and would otherwise see unset fields.
        go.SetActive(false);
        var c = go.AddComponent<OnEnableLocalizationObject>();
        c.lan_code = code;
        c.lan_code2 = code2;
        go.SetActive(true);
        Assert.Equal(active, go.ActiveSelf);
    }
}

public sealed class RollingDialogueTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Builds a dialogue of two lines from a line prefab with a text child. The dialogue object is
    /// activated last, so that it starts with its prefab, layout and lines assigned.
    /// </summary>
    private UIRollingDialogue Rolling(bool stack)
    {
        var line = new GameObject("Line");
        line.SetActive(false);
        line.AddComponent<CanvasGroup>();
        new GameObject("Text").AddComponent<RichTextLabel>().Transform.SetParent(line.Transform);
        var go = new GameObject("Rolling");
        go.SetActive(false);
        var r = go.AddComponent<UIRollingDialogue>();
        r.textPrefab = line;
        r.textLayout = new GameObject("Layout").Transform;
        // The second line carries quotation marks on purpose: the test expects them stripped from
        // the text shown.
        r.Dialogue_EN = ["Resume", "\"Restart\""];
        r.shouldStack = stack;
        go.SetActive(true);
        return r;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Lines_replace_or_stack_and_the_end_closes_the_lines(bool stack, int shown)
    {
        var r = Rolling(stack);
        int ended = 0;
        r.EndEvent.AddListener(() => ended++);
        _t.Host.StepSeconds(0.3f);
        Assert.True(r.canNext);
        r.PlayNext();
        // Long enough for a replaced line to be gone, so the count is 1 without stacking and 2
        // with it.
        _t.Host.StepSeconds(0.7f);
        Assert.Equal(shown, r.textLayout!.ChildCount);
        // The newest line is the layout's last child in both modes.
        Assert.Equal("Restart", r.textLayout.GetChild(r.textLayout.ChildCount - 1).GameObject.GetComponentInChildren<RichTextLabel>()!.Text);
        // Both lines have been shown, so this call runs past the end and must raise the end event
        // exactly once.
        r.PlayNext();
        _t.Step(2);
        Assert.Equal(1, ended);
        Assert.False(r.isShowing);
        Assert.False(r.canNext); // so no later press advances again
        Assert.True(GameManager.Instance.isDialoguePlaying); // the scene ends it, not the widget
    }
}
