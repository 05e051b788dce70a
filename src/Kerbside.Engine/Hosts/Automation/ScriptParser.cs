/*
 * Turns script text into a list of ScriptCommand records, each carrying its file and line for
 * later failure reports. Parse takes the lines in order: Split cuts one into words,
 * ScriptCommands.Find identifies the first word, and Check holds the rest against that command's
 * shape. The first bad line throws a ScriptFailure, so a caller gets either the whole script or no
 * commands at all.
 */
using System.Globalization;
using System.Text;

namespace Kerbside.Engine.Hosts.Automation;

/// <summary>Reads a script: one command a line, '#' starts a comment, arguments may be double-quoted.</summary>
public static class ScriptParser
{
    public static List<ScriptCommand> ParseFile(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptFailure(path, 0, $"expected a readable script, found {e.GetType().Name}: {e.Message}");
        }

        return Parse(path, lines);
    }

    public static List<ScriptCommand> Parse(string file, IReadOnlyList<string> lines)
    {
        var commands = new List<ScriptCommand>();
        for (var i = 0; i < lines.Count; i++)
        {
            var words = Split(lines[i], file, i + 1);
            // Blank lines and lines with only a comment yield no words, yet they still count
            // towards the line numbers.
            if (words.Count == 0)
            {
                continue;
            }

            var name = words[0];
            var args = words.GetRange(1, words.Count - 1);
            if (ScriptCommands.Find(name) is not { } kind)
            {
                throw new ScriptFailure(file, i + 1, $"expected a command ({string.Join(", ", ScriptCommands.All.Select(k => k.Name))}), found '{name}'");
            }

            Check(file, i + 1, name, kind.Shape, args);
            commands.Add(new ScriptCommand(file, i + 1, name, args));
        }

        return commands;
    }

    /// <summary>
    /// Compares the argument count with the shape, then each argument with the letter at its
    /// position. The shape n? takes one or two arguments, and ss* takes two or more. Optional and
    /// open letters must come last in a shape, or the positions would no longer line up.
    /// </summary>
    private static void Check(string file, int line, string name, string shape, List<string> args)
    {
        var required = shape.Count(c => c is 'n' or 'd' or 's' or 'b');
        var open = shape.Contains('*');
        var optional = shape.Count(c => c == '?');
        if (args.Count < required || (!open && args.Count > required + optional))
        {
            var count = open ? $"at least {required}" : optional > 0 ? $"{required} or {required + optional}" : $"{required}";
            throw new ScriptFailure(file, line, $"expected {count} argument(s) for {name}, found {args.Count}");
        }

        // Stops at the shorter of the two: an optional argument may be absent, and an open command
        // may have more arguments than letters.
        for (var k = 0; k < args.Count && k < shape.Length; k++)
        {
            var kind = shape[k];
            if (kind is 'n' or 'd' or '?')
            {
                // NaN and infinities parse as numbers, but a wait on them would never end.
                var problem = !double.TryParse(args[k], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? "a number"
                    : !double.IsFinite(v) ? "a finite number"
                    : v < 0 && kind != 'd' ? "a number of at least 0"
                    : null;
                if (problem != null)
                {
                    throw new ScriptFailure(file, line, $"expected {problem} for argument {k + 1} of {name}, found '{args[k]}'");
                }
            }
            else if (kind == 'b' && args[k] is not ("true" or "false"))
            {
                throw new ScriptFailure(file, line, $"expected true or false for argument {k + 1} of {name}, found '{args[k]}'");
            }
        }
    }

    /// <summary>
    /// Splits at white space outside quotes. The line expect-text Score "1 # 2" # note gives three
    /// words, the last being 1 # 2. Inside quotes only the next double quote has a meaning, so a
    /// word cannot contain one.
    /// </summary>
    private static List<string> Split(string line, string file, int number)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        // Records that the word had quotes, so that a pair with nothing between them still counts
        // as an argument.
        var hadQuotes = false;
        foreach (var ch in line)
        {
            if (quoted)
            {
                if (ch == '"')
                {
                    quoted = false;
                }
                else
                {
                    current.Append(ch);
                }

                continue;
            }

            // A comment may start in the middle of a word: log a#b leaves log and a.
            if (ch == '#')
            {
                break;
            }

            if (ch == '"')
            {
                // Quotes do not end a word, so a"b c"d becomes the single word ab cd.
                quoted = true;
                hadQuotes = true;
            }
            else if (char.IsWhiteSpace(ch))
            {
                Flush();
            }
            else
            {
                current.Append(ch);
            }
        }

        if (quoted)
        {
            throw new ScriptFailure(file, number, "expected a closing double quote, found the end of the line");
        }

        // The last word has no white space after it to flush it.
        Flush();
        return words;

        void Flush()
        {
            if (current.Length > 0 || hadQuotes)
            {
                words.Add(current.ToString());
                current.Clear();
                hadQuotes = false;
            }
        }
    }
}
