using System.Text.RegularExpressions;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScript
{
    // The line patterns of the language, made once. The reader uses the equivalent linear scans of ScriptText
    // and CommandLine, which stay linear on very long lines; a test holds the two to the same results.
    private const RegexOptions Options = RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.Singleline;

    public static readonly Regex TimeStampRegex = new(@"\A\s*?([0-9\.]+)\s*?,\s*?(.+)\s*?\Z", Options);
    public static readonly Regex DelayParemeters = new(@"\A\s*?\~([0-9\.]+,[0-9\.]+|[0-9\.]+)\s+?(.+)\s*?\Z", Options);
    public static readonly Regex WaitParemeters = new(@"\A(.*?)~([0-9\.]+,[0-9\.]+|[0-9\.]+)\s*?\Z", Options);
    public static readonly Regex GeneralCommand = new(@"\A[ \t]*?([^\.\s]+?)(\(.*\))", Options);
    public static readonly Regex ObjectCommand = new(@"\A[ \t]*?([^\.\s]+?)\.(.*\(.*\).*)", Options);
    public static readonly Regex ObjectCommandMethod = new(@"\A(.*?)\(", Options);
    public static readonly Regex ParenthesesParemeters = new(@"\((.+)\)", Options);
    public static readonly Regex ParametersSplit = new(",", Options);
}
