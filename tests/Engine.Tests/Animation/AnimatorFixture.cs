/*
 * Builds a temporary content folder through TestHost, writes the controller JSON and two sprites
 * into it, and puts an animator beside a sprite renderer and a probe. The constructor ends by
 * loading "animators/test", so a test can play states straight away. Tests then move time with
 * T.Step or Animator.Update and read the result from State, Renderer, Probe or the log. Dispose
 * hands over to the host.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

/// <summary>A host with one controller file (and two tiny sprites) and an object carrying an animator, a sprite renderer and a probe.</summary>
public sealed class AnimatorFixture : IDisposable
{
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGP4z8DwHwAFAAH/iZk9HQAAAABJRU5ErkJggg==";

    public AnimatorFixture(string controllerJson, params (string Key, string Json)[] moreControllers)
    {
        T = new TestHost(dir =>
        {
            TestHost.WriteFile(dir, "animators/test.controller.json", controllerJson);
            // The key is the path without its suffix: "animators/test_en" becomes
            // animators/test_en.controller.json and is later loaded by that same key.
            foreach (var (key, json) in moreControllers) TestHost.WriteFile(dir, key + ".controller.json", json);
            foreach (var name in new[] { "a", "b" })
            {
                var path = Path.Combine(dir, "sprites", name + ".png");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, Convert.FromBase64String(OnePixelPng));
            }
        }, r => r.Register<EventProbe>().RegisterStateBehaviour<StateProbe>());
        Object = new GameObject("hero");
        Renderer = Object.AddComponent<SpriteRenderer>();
        Probe = Object.AddComponent<EventProbe>();
        Animator = Object.AddComponent<Animator>();
        // Load reads T.Host, so the host has to be built before this line.
        Animator.Controller = Load("animators/test");
    }

    public TestHost T { get; }
    public GameObject Object { get; }
    public SpriteRenderer Renderer { get; }
    public EventProbe Probe { get; }
    public Animator Animator { get; }

    public RuntimeAnimatorController? Load(string key) => AnimatorControllers.Of(T.Host).Load(key);

    public string State(int layer = 0) => Animator.GetCurrentStateInfo(layer).Name;

    /// <summary>
    /// Counts log messages of any level whose text holds the fragment, with case respected.
    /// </summary>
    public int Warnings(string containing) => T.Logs.Count(m => m.Text.Contains(containing, StringComparison.Ordinal));

    public void Dispose() => T.Dispose();
}
