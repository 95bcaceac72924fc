/*
 * Runs one theory over three pairings of a prepared folder and type callback with those given to
 * the host. It compares references to see whether the host adopted the prepared objects, then
 * checks that the host works either way. Files live in a temporary folder that Dispose removes.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A host takes the index and registry begun for its content folder and types, and makes its own for others.</summary>
public class HostPreparationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each theory case, so the cases never share a folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));

    private sealed class Marker : Behaviour;

    private static void Register(Engine.Content.TypeRegistry r) => r.Register<Marker>();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)] // begun for another folder
    [InlineData(true, false, false)] // begun for other types
    public void The_host_takes_what_was_begun_for_its_own_folder_and_types(bool sameFolder, bool sameTypes, bool taken)
    {
        var content = Path.Combine(_root, "content");
        TestHost.WriteFile(content, "Sprites/a.png", "");
        var prepared = HostPreparation.Begin(sameFolder ? content : Path.Combine(_root, "other"), sameTypes ? Register : null);
        using var host = new EngineHost(new HostOptions
        {
            ContentRoot = content, DataPath = Path.Combine(_root, "data"), RegisterTypes = Register, LogToConsole = false, Prepared = prepared,
        });

        // Registry and content index are adopted or refused together: one mismatch, in folder or
        // in types, rejects both.
        Assert.Equal(taken, ReferenceEquals(prepared.Registry, host.Registry));
        Assert.Equal(taken, ReferenceEquals(prepared.Content, host.Resources.Root));
        Assert.True(host.Registry.IsRegistered(typeof(Marker)));
        Assert.NotNull(host.Resources.Root.Find("Sprites/a", ".png"));
    }

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, which must not fail the
        // test.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
