// Window tests run side by side, a test class at a time on each processor: every run of the program starts an X
// server of its own (Support/VirtualDisplay.cs), so no two runs meet on a display.
[assembly: CollectionBehavior(MaxParallelThreads = 0)]
