using System.Text.RegularExpressions;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>Each folder registers its own types: a component is registered by the <c>*Types.cs</c> of the folder
/// its file stands in, or of a parent folder, so a new subsystem's registrations are found where its code is.</summary>
public sealed partial class RegistrationByFolderTests
{
    [GeneratedRegex(@"\br\.Register\w*<(?:[\w]+\.)*(\w+)>")]
    private static partial Regex Registration();

    [Fact]
    public void Every_registered_type_is_registered_by_its_own_folder()
    {
        string src = Path.Combine(Directory.GetParent(RepositoryContent.Find())!.FullName, "src", "Game");
        var files = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                        && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToLookup(f => Path.GetFileNameWithoutExtension(f).Split('.')[0]);

        var strays = new List<string>();
        int seen = 0;
        foreach (var typesFile in Directory.EnumerateFiles(src, "*Types.cs", SearchOption.AllDirectories))
        {
            string home = Path.GetDirectoryName(typesFile)! + Path.DirectorySeparatorChar;
            foreach (Match m in Registration().Matches(File.ReadAllText(typesFile)))
            {
                string type = m.Groups[1].Value;
                if (!files.Contains(type)) continue; // an engine type the game registers
                seen++;
                // Two folders may hold a file of the same name (a script command and a graph action): either may be the home.
                if (files[type].FirstOrDefault(f => f.StartsWith(home, StringComparison.Ordinal)) is null && files[type].First() is { } file)
                    strays.Add($"{type} ({Path.GetRelativePath(src, file)}) is registered by {Path.GetRelativePath(src, typesFile)}");
            }
        }
        Assert.True(seen > 200, $"only {seen} registrations were read: has the registration form changed?");
        Assert.True(strays.Count == 0, "Registered outside their folder:\n" + string.Join("\n", strays));
    }
}
