/*
 * Copies the built program into a temporary folder, damages the scene list there and starts that
 * copy twice, once with the list cut short and once with it deleted. Each round checks the exit
 * code, the log and then the screenshot, so the shared build output stays untouched.
 */
using Desktop.Tests.Support;
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>
/// A copy of the program beside a content folder whose scene list is broken or missing: the window says which,
/// in text, and the log holds the same line, rather than a blank window or a claim that no content was found.
/// </summary>
public sealed class SceneListWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mw-desktop-tests", Guid.NewGuid().ToString("N"));

    [DisplayFact]
    public void A_broken_or_missing_scene_list_is_named_in_the_window()
    {
        var program = Path.Combine(_dir, "program");
        // Content is left out here because the next copy fills that folder, and File.Copy throws
        // when a target file already exists.
        CopyFolder(AppContext.BaseDirectory, program, skip: "content");
        var content = Path.Combine(program, "content");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "content"), content, skip: null);
        var list = Path.Combine(content, "BuildScenes.json");
        foreach (var (broken, expected) in new[] { (true, "could not be read"), (false, "content/BuildScenes.json was not found") })
        {
            // The array and the object are never closed, so the file exists but is not valid JSON.
            if (broken) File.WriteAllText(list, "{\"scenes\": [");
            else File.Delete(list);
            var png = Path.Combine(_dir, $"shot-{broken}.png");
            // A data folder for each round keeps the first round's log line from answering for the
            // second.
            var data = Path.Combine(_dir, $"data-{broken}");
            var (code, output) = DesktopProgram.RunCopy(Path.Combine(program, "Game.Desktop.dll"), TimeSpan.FromSeconds(90), "--frames", "10", "--screenshot", png, "--data-dir", data);
            Assert.True(code == 0, $"The program exited with {code}. Output:\n{output}");
            Assert.Contains(expected, File.ReadAllText(Path.Combine(data, "log.txt")));
            var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
            // Counts only in a band of 60 rows about the middle of the image.
            Assert.True(Screenshot.LightPixels(image, image.Height / 2 - 30, image.Height / 2 + 30) > 200, $"No message was drawn in the window ({(broken ? "broken" : "missing")} list).");
        }
    }

    private static void CopyFolder(string from, string to, string? skip)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        // The skipped name counts at the top level only: the recursion passes null, which no
        // folder name equals, so deeper folders are copied whole.
        foreach (var dir in Directory.GetDirectories(from))
            if (Path.GetFileName(dir) != skip) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)), null);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
