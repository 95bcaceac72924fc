/*
 * Loads the controller files under content/animators through a real EngineHost and checks them
 * against two fixed lists of names. States and parameters from all the files are pooled first, so
 * a name may sit in any one of them. Loading must log nothing, each listed state needs a clip
 * longer than zero, and each listed parameter must exist with the listed type.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

/// <summary>The game's own controllers under content/animators hold every state and parameter the game plays or sets.</summary>
public class PlaceholderControllerTests
{
    /// <summary>
    /// Names are compared ordinally, so case counts. A name added here needs a matching state in
    /// some controller file.
    /// </summary>
    private static readonly string[] States =
    [
        "idle", "die", "Lock_Start", "Lock_Sheathe", "enable", "disable", "click", "cd", "appear", "progressing", "default",
        "disappear", "OnAnimation", "OffAnimation", "Play", "Pause", "Fast", "freeze_time", "crafting", "stimulate",
        "stimulateFailed", "restimulate", "destimulate", "stimulateSuccessIdle", "brightPrepareStimulate", "filled", "ready",
        "success", "activated", "failedAppear", "failedDisappear", "hover", "hover2ready", "faded_idle", "count", "SinglePage",
        "ZuzAdarireClose", "彼岸花idle", "纪手张嘴", "纪手离开", "hint", "hint_end", "threat", "RewindZoneIdle",
    ];

    /// <summary>
    /// The type is part of the match: a Float "Speed" is not satisfied by an Int of that name.
    /// </summary>
    private static readonly (AnimatorParameterType Type, string[] Names)[] ParameterNames =
    [
        (AnimatorParameterType.Trigger, ["Tap", "saving", "done", "update", "DLC_Memory", "Fin", "protect", "reverse", "pick2Trigger", "craft",
            "destroy", "left", "right", "isdead", "activate", "touch", "reset", "current", "selected", "enter"]),
        (AnimatorParameterType.Bool, ["Grounded", "Running", "CollidingLeft", "CollidingRight", "hurt", "scraching", "KB", "Highlight",
            "has_destroy", "new_mark", "element_battle"]),
        (AnimatorParameterType.Float, ["Speed", "vSpeed", "direction"]),
        (AnimatorParameterType.Int, ["stage"]),
    ];

    [Fact]
    public void Every_named_state_and_parameter_is_held_with_a_clip_length()
    {
        var content = Path.Combine(FindRepoRoot(), "content");
        // A fresh folder per run keeps data from an earlier run out of this one.
        var data = Path.Combine(Path.GetTempPath(), "mw-tests", Guid.NewGuid().ToString("N"));
        var logs = new List<Engine.Diagnostics.LogMessage>();
        using var host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = data, LogToConsole = false });
        // Attached before the first load, so that messages from loading are caught.
        host.Logger.OnMessage += logs.Add;

        var states = new Dictionary<string, AnimatorState>(StringComparer.Ordinal);
        var parameters = new HashSet<(AnimatorParameterType, string)>();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "animators"), "*.controller.json"))
        {
            // Cuts the whole double suffix and not just ".json": "test.controller.json" becomes
            // "animators/test", the form Load expects.
            var key = "animators/" + Path.GetFileName(file)[..^".controller.json".Length];
            var controller = AnimatorControllers.Of(host).Load(key)?.Definition;
            Assert.NotNull(controller);
            foreach (var layer in controller!.Layers)
                foreach (var s in layer.States) states.TryAdd(s.Name, s);
            foreach (var p in controller.Parameters) parameters.Add((p.Type, p.Name));
        }
        // Checked before the names, so a file that loads with complaints fails here first.
        Assert.Empty(logs);
        foreach (var name in States)
        {
            Assert.True(states.TryGetValue(name, out var s), $"no controller has state '{name}'");
            // The pattern also fails for a null clip, so a state without a clip is reported in the
            // same way.
            Assert.True(s!.Clip is { Length: > 0f }, $"state '{name}' has no clip length");
        }
        foreach (var (type, names) in ParameterNames)
            foreach (var name in names)
                Assert.True(parameters.Contains((type, name)), $"no controller has {type} '{name}'");
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file. Parent is null
    /// above the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mindwalk.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
