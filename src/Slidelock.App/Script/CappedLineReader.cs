using System.Text;

namespace Slidelock.App.Script;

/// <summary>
/// Reads lines as <see cref="TextReader.ReadLine"/> does (ended by "\n", "\r\n" or "\r"), but never holds more than a
/// cap of one line: what passes it is skipped to the line's end, and the line is reported as too long.
/// </summary>
internal sealed class CappedLineReader(TextReader reader, int maxChars)
{
    private readonly StringBuilder line = new();

    /// <summary>Whether the line last read passed the cap (its text is then only its first part).</summary>
    public bool LastWasTooLong { get; private set; }

    public string? ReadLine()
    {
        line.Clear();
        LastWasTooLong = false;
        while (true)
        {
            var c = reader.Read();
            if (c < 0)
            {
                return line.Length > 0 || LastWasTooLong ? line.ToString() : null;
            }

            if (c == '\n')
            {
                return line.ToString();
            }

            if (c == '\r')
            {
                if (reader.Peek() == '\n')
                {
                    reader.Read();
                }

                return line.ToString();
            }

            if (line.Length < maxChars)
            {
                line.Append((char)c);
            }
            else
            {
                LastWasTooLong = true;
            }
        }
    }
}
