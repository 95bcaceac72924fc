namespace DLCBossBattle;

/// <summary>The boss action an attack step triggers; the numbers are stored in step lists, gaps included.</summary>
public enum BossActionType
{
    None = -1,
    TeleportToRoof = 0,
    WarningHitGround = 1,
    JumpOffRoof = 2,
    HitGround = 3,
    FloatToChargeStation = 4,
    JumpToMidPoint = 5,
    HitAtMidPoint = 6,
    ChargingOpen = 7,
    ChargingEnd = 8,
    TeleportLeft = 9,
    TeleportRight = 10,
    SpikeLeftCoverScreen = 13,
    SpikeRightCoverScreen = 14,
    WarningMidPoint = 15,
    FallToMidPoint = 16,
    FacePlayer = 17,
    CutsceneHitGround = 18,
    BarrierAtMidPoint = 19,
    FallEffect = 20,
    FallStraight = 21,
    FaceLeftBarriers = 25,
    FaceRightBarriers = 26,
    StartRoar = 27,
    PlayerFaceBoss = 28,
}
