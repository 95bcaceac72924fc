/// <summary>
/// The one pad-button vocabulary of the game, in the Nintendo layout (A is the east face button and confirm,
/// B the south one and cancel), for button queries, virtual buttons, prompt icons and menu pad buttons.
/// </summary>
public enum SwitchGamePadButton
{
    B = 0, A = 1, Y = 2, X = 3, L = 4, R = 5, ZL = 6, ZR = 7, Minus = 8, Plus = 9, LStick = 10, RStick = 11,
    Up = 12, Down = 13, Left = 14, Right = 15, None = 16, UpDown = 31, LeftRight = 32, LStickH = 33, LStickV = 34,
    LStickRotate = 35, RStickH = 36, RStickV = 37, RStickRotate = 38, Pad = 100, Lantern = 101, Dialogue = 102,
    Reset = 103, LStickU = 331, LStickD = 332, LStickL = 333, LStickR = 334, RStickU = 361, RStickD = 362,
    RStickL = 363, RStickR = 364,
}
