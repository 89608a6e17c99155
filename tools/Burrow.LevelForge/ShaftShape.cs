namespace Burrow.LevelForge;

/// <summary>How the hard blocks of a shaft are arranged; each shape asks for a different way of spending shovels.</summary>
public enum ShaftShape
{
    /// <summary>Full rows, each a little harder than the one above.</summary>
    Rows,

    /// <summary>A core of harder blocks rising from the bottom, widest at the bottom: the middle columns cost most.</summary>
    Pyramid,

    /// <summary>Hard pillars in every other column beside softer ones: the soft columns are the cheap way down.</summary>
    Pillars,

    /// <summary>Hard and soft blocks alternating like a chessboard: no column is cheap, every one is the same.</summary>
    Checkerboard,

    /// <summary>Hollow pockets in the middle rows, walled in harder blocks; bombs and gift boxes sit in the pockets.</summary>
    Caverns,
}
