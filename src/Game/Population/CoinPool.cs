namespace Shatterhouse.Game.Population;

/// <summary>
/// The coins of one kind that a score manager has flown to the counter, put away under it to fly
/// again: a payout of a hundred coins makes only as many as are in the air at once, and a level paying
/// out its breaks' coins allocates nothing once the first of them have landed.
/// </summary>
internal sealed class CoinPool
{
    private readonly Component owner;
    private readonly Stack<Coin> idle = new(16);

    public CoinPool(Component owner, Template template)
    {
        this.owner = owner;
        Template = template;
    }

    public Template Template { get; }

    /// <summary>Sends a coin off from a world position under the owner: one put away if there is one, else a new one.</summary>
    public Coin? Launch(Vector3 position)
    {
        if (idle.Count == 0)
        {
            var made = owner.Instantiate(Template, position, Quaternion.Identity, owner.Transform).GetComponent<Coin>();
            if (made != null) made.pool = this;
            return made;
        }
        var coin = idle.Pop();
        coin.Transform.Position = position;
        coin.SceneObject.SetActive(true);
        coin.GetComponent<CoinFlight>()?.Relaunch();
        return coin;
    }

    /// <summary>Puts a landed coin away; false when its manager is gone, or it was moved elsewhere, and it is to be destroyed.</summary>
    public bool Keep(Coin coin)
    {
        if (!Component.Live(owner) || coin.Transform.Parent != owner.Transform) return false;
        coin.SceneObject.SetActive(false);
        idle.Push(coin);
        return true;
    }
}
