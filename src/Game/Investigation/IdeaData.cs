/// <summary>One idea of a character; shared by the character's list, the panel and the sentence that shows it. Equal by text.</summary>
public sealed class IdeaData : IEquatable<IdeaData>
{
    public IdeaSentence.IdeaStatus ideaStatus = IdeaSentence.IdeaStatus.Unselected;

    /// <summary>The sentence as read; a backslash and "n" break the line when shown.</summary>
    public string ideaText = "";

    /// <summary>A wrong extraction locked it.</summary>
    public bool isLocked;

    /// <summary>It was extracted successfully.</summary>
    public bool gained;

    /// <summary>The text as shown: every backslash-"n" pair becomes a line break.</summary>
    public string ShownText => ideaText.Replace("\\n", "\n", StringComparison.Ordinal);

    public bool Equals(IdeaData? other) => other is not null && string.Equals(ideaText, other.ideaText, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as IdeaData);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(ideaText);
}
