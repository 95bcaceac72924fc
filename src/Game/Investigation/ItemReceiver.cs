/// <summary>A screen slot that accepts the next item used from the bag while no zone is activated.</summary>
public interface ItemReceiver
{
    /// <summary>Takes the bag's active item.</summary>
    void ReceiveItem();
}
