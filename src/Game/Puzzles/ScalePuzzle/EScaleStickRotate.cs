namespace ScalePuzzle;

/// <summary>Which way the beam tilts: level, clockwise (the tray too light) or counter-clockwise (too heavy).</summary>
public enum EScaleStickRotate { Zero = 1, Clockwise = 2, CounterClockwise = 3 }
