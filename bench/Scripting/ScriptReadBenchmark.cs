/*
 * Times how long a large generated script takes to read. Setup builds the text once through
 * Script, so generating it is not part of the measurement. Each Read call makes a thread from the
 * same text, stops it, steps one frame and checks that the reading reached its end; the stop and
 * the frame are included in the time.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using OrvenaiLevelScriptSpace;

namespace Bench.Scripting;

/// <summary>
/// Reading a 4 MB script of every line form and every command family, with every object lookup resolving:
/// time per read gives MB/s, allocation per read gives bytes per MB.
/// </summary>
[MemoryDiagnoser]
public class ScriptReadBenchmark
{
    private ScriptBenchHost _host = null!;
    private string _text = "";

    /// <summary>Size of the script read, in MB.</summary>
    public static double Megabytes { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new ScriptBenchHost();
        // 4 << 20 is 4,194,304 characters, not bytes; the Chinese names take three bytes a
        // character in UTF-8, so the size is measured again below.
        _text = Script(4 << 20);
        Megabytes = Encoding.UTF8.GetByteCount(_text) / (1024.0 * 1024.0);
        Console.WriteLine($"// script: {Megabytes:F2} MB");
    }

    [Benchmark]
    public void Read()
    {
        var thread = OrvenaiLevelScript.CreateThread("stage", _text, false);
        // Stopped by name in the same call, so that threads called "stage" do not pile up from one
        // read to the next.
        OrvenaiLevelScript.StopScripting("stage");
        _host.Host.StepFrames(1);
        // Throws rather than let a read that ended early pass as a fast one.
        if (!((OrvenaiLevelScriptingExecutor)thread).ReadCompleted) throw new InvalidOperationException("the script did not read to its end");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // Every form: headers, comments, stamps, delays, wait suffixes, statements, conditions and all three tables.
    internal static string Script(int bytes)
    {
        string[] general = ["GoTo(Loop)", "Script(helper)", "ScriptGoTo(helper, Loop)", "PauseAndResumeAfter(1.5)", "WaitForInGamePlayState()",
            "CheckVariable(count >= 3 && !seen || name == \"x\", Done, Loop)", "WaitVariable(count > 9)", "SaveGroupNameToVariable(back)",
            "StartBubbleDialogue(1, Obj, 2)", "SetHint(hint)", "LoadLevel(8-交界)", "UnlockBookEntry(1001)", "AutoDestory()", "Save()", "检测劝降(Done)"];
        string[] objects = ["Obj.WalkToThenContinue(2, walk, Girl, idle)", "Girl.Animation(idle)", "Obj.Focus()", "Player.Walk(1.5)",
            "Player.FaceLeft()", "Obj.SendStateGraphEvent(start)"];
        string[] statements = ["count = 0", "count += 1", "name = \"visitor\"", "seen = true", "ratio /= 2"];
        var b = new StringBuilder(bytes + 256);
        int i = 0;
        while (b.Length < bytes)
        {
            if (i % 40 == 0) b.Append("# Group").Append(i / 40).Append('\n');
            // The remainder picks the line form and i also picks the text. For i = 8 the line is
            // "1.5, StartBubbleDialogue(1, Obj, 2) // stamped". Objects need both case 1 and case
            // 4: odd i reaches only entries 1, 3 and 5 of the six, even i the others.
            switch (i % 8)
            {
                case 0: b.Append(i % 7).Append(".5, ").Append(general[i % general.Length]).Append(" // stamped\n"); break;
                case 1: b.Append("~1,2 ").Append(objects[i % objects.Length]).Append('\n'); break;
                case 2: b.Append(general[i % general.Length]).Append(" ~0.5\n"); break;
                case 3: b.Append(statements[i % statements.Length]).Append('\n'); break;
                case 4: b.Append("    ").Append(objects[i % objects.Length]).Append("\r\n"); break;
                default: b.Append(general[i % general.Length]).Append('\n'); break;
            }
            i++;
        }
        return b.ToString();
    }
}
