namespace StateGraphActions;

/// <summary>Achievements are never taken back; kept for old graphs.</summary>
public class VarrowClearAchivement : InertAction;
