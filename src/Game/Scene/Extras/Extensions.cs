using System.Text;
using System.Text.RegularExpressions;

/// <summary>Development helpers.</summary>
public static class Extensions
{
    /// <summary>Every capture of every group of the match, one "Group g -> captures c" line and one "value" line each.</summary>
    public static string Print(this Match m)
    {
        var text = new StringBuilder();
        for (int g = 0; g < m.Groups.Count; g++)
        {
            var captures = m.Groups[g].Captures;
            for (int c = 0; c < captures.Count; c++)
                text.Append("Group ").Append(g).Append(" -> captures ").Append(c).Append('\n').Append("value ").Append(captures[c].Value).Append('\n');
        }
        return text.ToString();
    }
}
