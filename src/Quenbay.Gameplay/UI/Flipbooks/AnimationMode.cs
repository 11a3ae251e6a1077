namespace Quenbay.Gameplay.UI.Flipbooks;

/// <summary>The order in which a flip-book shows its frames.</summary>
public enum AnimationMode
{
    Loop = 0,

    /// <summary>Back and forth, resting at both ends.</summary>
    PingEndPong = 1,
    Random = 2,
    Single = 3,

    /// <summary>Once in every sync interval of real time, so that all copies run in step.</summary>
    SyncedLoop = 4,

    /// <summary>Back and forth, resting only on the first frame.</summary>
    PingPongEnd = 5,
}
