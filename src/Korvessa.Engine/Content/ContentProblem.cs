namespace Korvessa.Engine.Content;

/// <summary>Something wrong in a content file: where it is and what is wrong.</summary>
public sealed record ContentProblem(string File, string Path, string Message)
{
    public override string ToString() => Path.Length > 0 ? $"{File}: {Path}: {Message}" : $"{File}: {Message}";
}

public sealed class ContentException(IReadOnlyList<ContentProblem> problems)
    : Exception("Content has problems:\n" + string.Join("\n", problems))
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;
}
