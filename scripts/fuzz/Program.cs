using SharpFuzz;

namespace ReaderFuzz;

/// <summary>
/// Feeds afl++ inputs to one reader's public load call in a long-lived host: "save" (the input is the save's
/// text, encrypted here so the fuzzer reaches the record reader, and read as the game reads its save file) or
/// "scene" (the input is a scene file, loaded and run for a frame). Any exception that escapes is a finding.
/// Also: "TARGET --seeds DIR" writes the starting inputs, "TARGET --replay FILE" runs one input and reports.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is not ("save" or "scene"))
        {
            Console.Error.WriteLine("usage: ReaderFuzz save|scene [--seeds DIR | --replay FILE]");
            return 2;
        }
        var root = Path.Combine(Path.GetTempPath(), "mindwalk-fuzz", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var target = args[0] == "save" ? Target.Save(root) : Target.Scene(root);
        if (args.Length >= 3 && args[1] == "--seeds")
        {
            Directory.CreateDirectory(args[2]);
            int i = 0;
            foreach (var seed in target.Seeds) File.WriteAllBytes(Path.Combine(args[2], $"seed{i++}"), seed);
            return 0;
        }
        if (args.Length >= 3 && args[1] == "--replay")
        {
            target.Run(File.ReadAllBytes(args[2]));
            Console.WriteLine("The input was read without an escaping exception.");
            return 0;
        }
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            target.Run(copy.ToArray());
        });
        return 0;
    }
}
