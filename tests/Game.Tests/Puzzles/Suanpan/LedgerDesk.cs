using Engine.Core;
using Game.Tests.Playthrough;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Puzzles.Suanpan;

/// <summary>The generated counting room loaded into play, one device connected, with the abacus panel opened on demand.</summary>
internal sealed class LedgerDesk : HallFixture
{
    public LedgerDesk(Device device = Device.KeyboardMouse) : base("CountingHall", device) { }

    public static suanpan Abacus => GameObject.FindObjectsByType<suanpan>(true)[0];
    public static SuanPanAccountBook Book => GameObject.FindObjectsByType<SuanPanAccountBook>(true)[0];

    /// <summary>The bead slot named like "OnesL2" (rod, deck U or L, place from the top).</summary>
    public static suanpanzi Slot(string name) => GameObject.FindObjectsByType<suanpanzi>(true).Single(z => z.GameObject.Name == name);

    /// <summary>Which slots of a deck hold a bead, top first: "x" a bead, "." the gap.</summary>
    public static string Deck(string rod, char deck, int slots) =>
        string.Concat(Enumerable.Range(0, slots).Select(i => Slot($"{rod}{deck}{i}").GameObject.ActiveSelf ? 'x' : '.'));

    public void Open()
    {
        Abacus.GameObject.SetActive(true);
        Step(3);
    }

    public void Step(int frames = 1) => C.Host.StepFrames(frames, 1f / 60f);
}
