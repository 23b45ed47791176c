namespace Farmstead.Game.Promo;

/// <summary>The order in which the ad manager asks the two ad networks for an ad.</summary>
public enum QzAdMode
{
    /// <summary>The first network, and the second when the first has none.</summary>
    Mix = 0,

    /// <summary>Only the first network.</summary>
    AdmobOnly = 1,

    /// <summary>Only the second network.</summary>
    PlovenAdOnly = 2,
}
