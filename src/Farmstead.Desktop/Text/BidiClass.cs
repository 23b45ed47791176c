namespace Farmstead.Desktop.Text;

/// <summary>The bidirectional character types the resolver tells apart (the rest count as other neutrals).</summary>
internal enum BidiClass : byte
{
    /// <summary>Strong left-to-right (Latin, Devanagari, ...).</summary>
    L,

    /// <summary>Strong right-to-left (Hebrew).</summary>
    R,

    /// <summary>Arabic letter: right-to-left, and turns following European digits into Arabic numbers.</summary>
    AL,

    /// <summary>European number.</summary>
    EN,

    /// <summary>Arabic-Indic number.</summary>
    AN,

    /// <summary>Number sign separator (+, -).</summary>
    ES,

    /// <summary>Number terminator (%, $, degree).</summary>
    ET,

    /// <summary>Common number separator (, . : /).</summary>
    CS,

    /// <summary>Non-spacing mark or format character: takes the type of what it follows.</summary>
    NSM,

    /// <summary>Other neutral: spaces, punctuation, symbols.</summary>
    ON,
}
