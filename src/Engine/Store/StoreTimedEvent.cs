namespace Engine.Store;

/// <summary>A notice the stand-in raises by itself, <see cref="AtMs"/> after the initialisation or after each successful login.</summary>
public sealed record StoreTimedEvent(StoreTimedEventKind Kind, int AtMs, int Code = 0, string Message = "", StoreTimedEventStart After = StoreTimedEventStart.Init);
