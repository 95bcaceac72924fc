using Engine.Core;
using OrvenaiUI;

namespace Game.Demo;

/// <summary>Demo: unlocks a notebook entry, whose section shows the update banner.</summary>
public sealed class DemoClue : Behaviour
{
    public int EntryId = 1010;

    /// <summary>Banner seconds; negative shows none.</summary>
    public float BannerSeconds = 3f;

    [SceneCallable]
    public void Unlock()
    {
        if (GameObject.FindFirstObjectByType<BookManager>(true) is { } book) book.UnlockEntry(EntryId, BannerSeconds);
    }
}
