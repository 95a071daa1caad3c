namespace IconGen;

/// <summary>A list line the generator cannot use; the message starts with the line number.</summary>
public sealed class EmblemListException : Exception
{
    public EmblemListException(int line, string message) : base($"line {line}: {message}") => Line = line;

    public int Line { get; }
}
