using Tarnwick.Tools;

/// <summary>An empty process-wide service kept across scenes on the persistent game object; scene data may name it.</summary>
public class Manager : PersistentSingleton<Manager>;
