/*
 * Covers four unrelated extras, each test with its own setup. The contact panel is tested on the
 * shipped title scene and again with settings written for the test, with the URL opener replaced
 * by a list so that no browser starts. The match dump is a plain string comparison. The particle
 * demonstration is stepped to just before and just after its 2 s mark.
 */
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.Scene;

/// <summary>The contact panel and the build label of the title, the match dump and the particle demonstration.</summary>
public sealed class ExtrasTests
{
    [Fact]
    public void The_titles_contact_panel_hides_at_start_shows_when_opened_and_opens_the_configured_link()
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        var opened = new List<string>();
        c.Host.App.UrlOpener = opened.Add;
        Assert.True(c.Host.Scenes.LoadScene("4-StartScreen"));
        c.Host.StepFrames(3);
        // By now the panel has hidden itself, so the search must include inactive objects.
        var panel = GameObject.FindObjectsByType<ContactButton>(true).Single();
        Assert.False(panel.GameObject.ActiveSelf);
        panel.GameObject.SetActive(true);
        // The panel hides only at its first start: opened again, it must still be showing three
        // frames later.
        c.Host.StepFrames(3);
        Assert.True(panel.GameObject.ActiveSelf);

        panel.OpenStudioURL();
        panel.OpenQQURL();
        panel.OpenDiscordURL();
        panel.OpenVarrowURL();
        string[] keys = [ContactButton.StudioKey, ContactButton.GroupKey, ContactButton.CommunityKey, ContactButton.StoreKey];
        // The keys are listed in the order of the four calls above, so this also proves that each
        // button opens its own link.
        Assert.Equal(keys.Select(k => c.Host.Settings.GetString(k, "")), opened);
        Assert.All(opened, u => Assert.StartsWith("https://", u));

        var label = GameObject.FindObjectsByType<BuildNumber>(true).Single().numText!;
        Assert.Equal("v" + c.Host.App.Version, label.Text);
    }

    [Fact]
    public void A_contact_link_that_is_not_https_is_refused_and_logged()
    {
        // The settings file is written while the host is being set up, so the host starts with
        // these two links and no others.
        using var t = new GameHost(content => File.WriteAllText(Path.Combine(content, "settings.json"),
            """{"ContactStudioUrl": "http://mindwalk.example.org/", "ContactStoreUrl": "file:///etc/passwd"}"""));
        var opened = new List<string>();
        t.Host.App.UrlOpener = opened.Add;
        t.LoadScene(GameHost.LevelScene);
        var panel = new GameObject("Contact").AddComponent<ContactButton>();
        panel.OpenStudioURL();
        panel.OpenVarrowURL();
        panel.OpenQQURL(); // not set at all
        Assert.Empty(opened);
        // Only the two links with a wrong scheme may mention https in the log; the link that is
        // not set is reported by its key instead.
        Assert.Equal(2, t.Logs.Count(m => m.Text.Contains("https")));
        Assert.Contains(t.Logs, m => m.Text.Contains(ContactButton.GroupKey));
    }

    [Fact]
    public void A_match_prints_every_capture_of_every_group()
    {
        // The lazy group first takes "a", but "b" is no digit, so it repeats and takes "b" before
        // the digits match. Group 1 therefore has two captures, numbered from 0.
        var m = Regex.Match("ab12", @"(\w)+?(\d+)");
        Assert.Equal("Group 0 -> captures 0\nvalue ab12\n"
                     + "Group 1 -> captures 0\nvalue a\nGroup 1 -> captures 1\nvalue b\n"
                     + "Group 2 -> captures 0\nvalue 12\n", m.Print());
        Assert.Equal("", Regex.Match("x", "y").Print().Replace("Group 0 -> captures 0\nvalue \n", "")); // a failed match has no capture
    }

    [Fact]
    public void The_particle_demonstration_fires_its_red_sparks_every_2_s_at_each_green_particle()
    {
        using var t = new GameHost();
        t.LoadScene(GameHost.LevelScene);
        var demo = new GameObject("Demo").AddComponent<ExampleParticleSystemClass>();
        t.Step();
        var green = demo.ps!;
        var red = green.SubEmitters[0].System!;
        Assert.Equal((SubEmitterType.Manual, "Particle System", "Particle System"), (green.SubEmitters[0].Type, green.GameObject.Name, red.GameObject.Name));
        Assert.Same(green.Transform, red.Transform.Parent);
        Assert.Equal(270f, (green.Transform.EulerAngles.X + 360f) % 360f, 1); // turned −90° about x
        // The steps add up to 1.95 s and then 2.05 s, on either side of the 2 s mark.
        t.Host.StepSeconds(1.0f);
        int before = red.ParticleCount;
        int live = green.ParticleCount;
        t.Host.StepSeconds(0.95f);
        Assert.True(red.ParticleCount <= before, "sparks before 2 s");
        t.Host.StepSeconds(0.1f);
        // Each green particle alive at 1 s must account for at least 4 new sparks: with 5 alive,
        // 20 more than before.
        Assert.True(red.ParticleCount >= before + 4 * live, $"{red.ParticleCount} sparks after 2 s from {live} particles");
    }
}
