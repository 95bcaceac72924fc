/*
 * Translates between engine keys and raylib key codes with two plain arrays, so a lookup while
 * polling is one index. Build makes the forward table, and ByCode inverts it, so it must run on a
 * finished table. RaylibInput builds both once into static fields: the forward one to ask whether
 * each key is down, the reverse one to turn raylib's queue of pressed codes back into keys.
 */
using Engine.Diagnostics;
using Raylib_cs;
using Key = Engine.Input.Key;

namespace Engine.Raylib.Internal;

/// <summary>Our key names to raylib's key codes, as an array indexed by <see cref="Key"/>.</summary>
internal static class KeyMap
{
    public static KeyboardKey[] Build()
    {
        // Slots start as KeyboardKey.Null, the mark for "no code" that the check below, ByCode and
        // polling test for.
        var map = new KeyboardKey[(int)Key.Count];
        // These four runs need consecutive members in the same order in both enums: Key.A + 2 gets
        // KeyboardKey.A + 2, which is C (67). A member inserted inside a run would shift the keys
        // after it.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Numpad0 + i] = KeyboardKey.Kp0 + i;
        Set(map, Key.Space, KeyboardKey.Space);
        Set(map, Key.Enter, KeyboardKey.Enter);
        Set(map, Key.Escape, KeyboardKey.Escape);
        Set(map, Key.Tab, KeyboardKey.Tab);
        Set(map, Key.Backspace, KeyboardKey.Backspace);
        Set(map, Key.Delete, KeyboardKey.Delete);
        Set(map, Key.Insert, KeyboardKey.Insert);
        Set(map, Key.Home, KeyboardKey.Home);
        Set(map, Key.End, KeyboardKey.End);
        Set(map, Key.PageUp, KeyboardKey.PageUp);
        Set(map, Key.PageDown, KeyboardKey.PageDown);
        Set(map, Key.LeftArrow, KeyboardKey.Left);
        Set(map, Key.RightArrow, KeyboardKey.Right);
        Set(map, Key.UpArrow, KeyboardKey.Up);
        Set(map, Key.DownArrow, KeyboardKey.Down);
        Set(map, Key.LeftShift, KeyboardKey.LeftShift);
        Set(map, Key.RightShift, KeyboardKey.RightShift);
        Set(map, Key.LeftCtrl, KeyboardKey.LeftControl);
        Set(map, Key.RightCtrl, KeyboardKey.RightControl);
        Set(map, Key.LeftAlt, KeyboardKey.LeftAlt);
        Set(map, Key.RightAlt, KeyboardKey.RightAlt);
        Set(map, Key.Backquote, KeyboardKey.Grave);
        Set(map, Key.Minus, KeyboardKey.Minus);
        Set(map, Key.Equals, KeyboardKey.Equal);
        Set(map, Key.LeftBracket, KeyboardKey.LeftBracket);
        Set(map, Key.RightBracket, KeyboardKey.RightBracket);
        Set(map, Key.Backslash, KeyboardKey.Backslash);
        Set(map, Key.Semicolon, KeyboardKey.Semicolon);
        Set(map, Key.Quote, KeyboardKey.Apostrophe);
        Set(map, Key.Comma, KeyboardKey.Comma);
        Set(map, Key.Period, KeyboardKey.Period);
        Set(map, Key.Slash, KeyboardKey.Slash);
        // A key added to our list without a raylib code would silently never press; say so once.
        for (int i = (int)Key.None + 1; i < map.Length; i++)
            if (map[i] == KeyboardKey.Null) Log.Warning($"Key {(Key)i} has no raylib key code; it never reads as down.");
        return map;
    }

    /// <summary>The reverse map: raylib's key code to our key, <see cref="Key.None"/> for codes we do not use.</summary>
    public static Key[] ByCode(KeyboardKey[] map)
    {
        int size = 0;
        // One more than the highest code, so that code is a valid index: RightAlt, 346, gives 347
        // slots. Callers must bounds-check larger codes.
        for (int i = 0; i < map.Length; i++) size = Math.Max(size, (int)map[i] + 1);
        var byCode = new Key[size];
        for (int i = (int)Key.None + 1; i < map.Length; i++)
            if (map[i] != KeyboardKey.Null) byCode[(int)map[i]] = (Key)i;
        // If two keys share a code, the one with the higher index is kept.
        return byCode;
    }

    private static void Set(KeyboardKey[] map, Key key, KeyboardKey code) => map[(int)key] = code;
}
