/*
 * Holds the controller JSON that AnimatorFixture writes to disk for the animation tests. The tests
 * assert exact times and lengths taken from these texts, so a changed number, name or state order
 * here changes expected values there.
 */
namespace Engine.Tests.Animation;

/// <summary>Controller files the animation tests play.</summary>
internal static class Controllers
{
    /// <summary>
    /// idle takes its clip by the name "walk", which is what lets an override replace it. Of the
    /// walk events, Secret is a public probe method without the callable mark and Nobody matches no
    /// probe method. The die speed of 2 halves its 2 s clip.
    /// </summary>
    public const string Basic = """
    {
      "parameters": { "Tap": "trigger", "hurt": "bool", "Speed": { "type": "float", "default": 1 }, "stage": "int" },
      "clips": [
        { "name": "walk", "length": 1, "loop": true,
          "frames": [ { "time": 0, "sprite": "sprites/a" }, { "time": 0.5, "sprite": "sprites/b" } ],
          "events": [ { "time": 0.25, "method": "Footstep" }, { "time": 0.5, "method": "Secret" },
                      { "time": 0.6, "method": "Nobody" }, { "time": 0.75, "method": "PlaySfx", "arg": 3 } ] }
      ],
      "layers": [ {
        "name": "Base", "default": "idle",
        "states": [
          { "name": "idle", "clip": "walk", "speedParameter": "Speed",
            "transitions": [ { "to": "click", "when": [ "Tap" ], "exitTime": 1 } ] },
          { "name": "click", "clip": { "length": 0.5 }, "transitions": [ { "to": "idle", "exitTime": 1 } ],
            "behaviours": [ { "type": "StateProbe", "Label": "click" }, { "type": "NotRegistered" } ] },
          { "name": "die", "clip": { "length": 2 }, "speed": 2 },
          { "name": "hit", "clip": { "length": 0.4 } },
          { "name": "staged", "transitions": [ { "to": "die", "when": [ "stage == 2" ] } ] }
        ],
        "anyState": [ { "to": "hit", "when": [ "hurt" ] } ]
      } ]
    }
    """;

    /// <summary>
    /// Neither layer names a default, so the first state listed is where it starts: idle and none.
    /// </summary>
    public const string TwoLayers = """
    {
      "layers": [
        { "name": "Base", "states": [ { "name": "idle", "clip": { "length": 1, "loop": true } } ] },
        { "name": "Overlay", "states": [ { "name": "none" }, { "name": "hint", "clip": { "length": 2 } } ] }
      ]
    }
    """;

    /// <summary>
    /// Keys begin with time and value. Half a second in, x is 1 and alpha is 0.5.
    /// </summary>
    public const string Tracks = """
    {
      "layers": [ { "states": [ { "name": "glow", "clip": {
        "length": 1,
        "tracks": [
          { "property": "position.x", "keys": [ [0, 0, 2, 2], [1, 2, 2, 2] ] },
          { "property": "color.a", "keys": [ [0, 1], [1, 0] ] },
          { "path": "halo", "property": "active", "keys": [ [0, 0], [0.5, 1] ] },
          { "property": "enabled", "keys": [ [0, 1], [0.75, 0] ] }
        ] } } ] } ]
    }
    """;

    /// <summary>
    /// The base key is where AnimatorFixture puts its main controller, so this needs a main
    /// controller with a clip named "walk", such as Basic.
    /// </summary>
    public const string EnglishOverride = """
    { "base": "animators/test", "overrides": { "walk": { "name": "walk_en", "length": 3, "loop": true } } }
    """;
}
