using System.Text;

namespace Tarnwick.BrenholtEngine;

/// <summary>
/// Rewrites the game's generic glyph tags (the Nintendo-layout buttons A, B, L, ZR and the arrow) for the input
/// device in use, as whole-tag replacements in a fixed order.
/// </summary>
public static class SpriteGlyphText
{
    public const string LeftClick = "<sprite name=\"LeftClick\">", RightClick = "<sprite name=\"RightClick\">", Space = "<sprite name=\"Space\">";
    public const string PickAxe = "<sprite name=\"PickAxe\">", UP = "<sprite name=\"↑\">";
    public const string A = "<sprite name=\"A\">", B = "<sprite name=\"B\">", Xbox_A = "<sprite name=\"Xbox_A\">", Xbox_B = "<sprite name=\"Xbox_B\">";
    public const string Circle = "<sprite name=\"Circle\">", Cross = "<sprite name=\"Cross\">";
    public const string L = "<sprite name=\"L\">", L1 = "<sprite name=\"L1\">", LB = "<sprite name=\"LB\">";
    public const string ZR = "<sprite name=\"ZR\">", R2 = "<sprite name=\"R2\">", RT = "<sprite name=\"RT\">";
    public const string Tap = "<sprite name=\"Tap\">";

    /// <summary>
    /// <paramref name="originalString"/> with its glyph tags rewritten for <paramref name="type"/>; keyboard and
    /// mouse keep them when <paramref name="ignoreKB"/>. Swapped confirm and cancel change the pad glyphs.
    /// </summary>
    public static string OnInputTypeChange(string originalString, 输入类型 type, bool ignoreKB)
    {
        if (string.IsNullOrEmpty(originalString)) return originalString ?? "";
        bool swapped = InputManager.Instance is { ControllerSumbitCancelInverted: true };
        var s = new StringBuilder(originalString);
        switch (type)
        {
            case 输入类型.键鼠 when !ignoreKB:
                s.Replace(UP, PickAxe).Replace(ZR, LeftClick).Replace(A, LeftClick).Replace(B, RightClick).Replace(L, Space);
                break;
            case 输入类型.PlayStation手柄:
                s.Replace(ZR, R2).Replace(A, swapped ? Cross : Circle).Replace(B, swapped ? Circle : Cross).Replace(L, L1);
                break;
            // A swap moves confirm to the south button; each pad keeps its own family's glyphs for it (an Xbox pad
            // never shows the generic letters, a Switch pad never shows an Xbox glyph).
            case 输入类型.Xbox手柄:
                s.Replace(ZR, RT);
                s.Replace(A, swapped ? Xbox_A : Xbox_B).Replace(B, swapped ? Xbox_B : Xbox_A);
                s.Replace(L, LB);
                break;
            case 输入类型.Switch手柄:
                if (swapped) s.Replace(A, "\u0000").Replace(B, A).Replace("\u0000", B);
                break;
            // A finger has no buttons: every button glyph becomes the tap, so touch never reads a pad's letters.
            case 输入类型.触摸 when !ignoreKB:
                s.Replace(UP, Tap).Replace(ZR, Tap).Replace(A, Tap).Replace(B, Tap).Replace(L, Tap);
                break;
        }
        return s.ToString();
    }
}
