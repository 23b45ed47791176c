namespace Farmstead.Packages.Ads;

/// <summary>What a watched rewarded video of the first network grants.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }

    public double Amount { get; }
}
