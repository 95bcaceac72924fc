namespace Engine.Text;

/// <summary>
/// Where a line may break: after spaces, and on either side of a CJK character, except before closing
/// punctuation and after opening punctuation (a line never starts with "。" or ends with "「").
/// </summary>
internal static class LineBreaking
{
    private const string NoLineStart = "、。，．：；！？）」』】〕〉》〗〙〛”’…‥ー〜・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ！），．：；？］｝｣､｡!),.:;?]}";
    private const string NoLineEnd = "（「『【〔〈《〖〘〚“‘（［｛｢([{";

    /// <summary>Whether the character is CJK text that may break from its neighbours.</summary>
    public static bool IsCjk(int c)
        => c is >= 0x2E80 and <= 0x9FFF // radicals, CJK punctuation, kana, CJK ideographs
            or >= 0xAC00 and <= 0xD7AF // Hangul syllables
            or >= 0xF900 and <= 0xFAFF // compatibility ideographs
            or >= 0xFE30 and <= 0xFE4F // compatibility forms
            or >= 0xFF00 and <= 0xFFEF // full- and half-width forms
            or >= 0x20000 and <= 0x3FFFF; // supplementary ideographs

    public static bool CannotStartLine(int c) => c < 0x10000 && NoLineStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c < 0x10000 && NoLineEnd.Contains((char)c);
}
