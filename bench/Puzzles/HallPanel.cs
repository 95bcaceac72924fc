using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace Bench.Puzzles;

/// <summary>A demo hall loaded past its fade with keyboard and mouse in use, and one of its panels opened.</summary>
internal static class HallPanel
{
    public static T Open<T>(GameBenchHost game, string scene) where T : PuzzleBase
    {
        var host = game.Host;
        host.Scenes.LoadScene(scene);
        host.StepFrames(800, 1f / 355f);
        InputManager.Instance!.目前输入类型 = 输入类型.键鼠;
        var panel = GameObject.FindObjectsByType<T>(true)[0];
        panel.GameObject.SetActive(true);
        host.StepFrames(10, 1f / 355f);
        return panel;
    }
}
