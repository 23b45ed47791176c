namespace Farmstead.Game.Promo;

/// <summary>How a rewarded video of the second network ended: true when it was watched to its end, and the result's name ("Finished", "Skipped", "Failed").</summary>
public delegate void QzPlovenAdsCallback(bool bSuccess, string msg);
