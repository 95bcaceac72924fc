using Engine.Core;
using Engine.Diagnostics;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.UI;

/// <summary>
/// A save damaged between two runs of the game: after the restart the title offers no Continue, New game asks with
/// the damaged-save question rather than starting over without a word, and the log says why once.
/// </summary>
public sealed class DamagedSaveTitleTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_flipped_byte_in_the_save_makes_new_game_ask_with_the_damaged_save_text_after_a_restart()
    {
        using (new GuiHost(dataDir: _data))
        {
            SaveManager.saveData.basePlayScene = "8-交界";
            SaveManager.UpdateSaveData();
        }
        var path = Path.Combine(_data, SaveManager.SaveFileName);
        var bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(path, bytes);

        using var t = new GuiHost(dataDir: _data);
        var gui = t.Load("4-StartScreen");
        t.StepSeconds(1.2f);
        t.PressAnyKey();
        var title = GameObject.Find("StartScreen")!.GetComponent<StartScreen>()!;
        Assert.False(title.LoadGameBtn!.GameObject.ActiveSelf);
        Assert.Equal(SaveFileStatus.Existed, StartScreen.saveFileStatus);
        Assert.Equal(SaveFileStatus.Existed, StartScreen.DLCSaveFileStatus); // the chapter asks with "CorruptedStartNewDLC"

        GameObject.Find("BaseButtons")!.GetComponent<UIButtons>()!.NewGame();
        Assert.True(gui.InMenuAlertActive());
        Assert.Equal("Your saved game cannot be read. A new game will replace it (a backup is kept). Continue?", gui.alertText!.Text);
        Assert.Single(t.Logs, m => m.Level == LogLevel.Warning && m.Text.Contains(path, StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(path)); // nothing written over it yet
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
