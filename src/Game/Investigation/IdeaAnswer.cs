/// <summary>An answer of a character: the ideas it names and the sense item they give.</summary>
public sealed record IdeaAnswer(List<int> answerIdeas, int senseItemId)
{
    /// <summary>Adds the sense item to the bag with its hint.</summary>
    public void Solve() => ItemManager.Instance?.AddItembyID(senseItemId, true);
}
