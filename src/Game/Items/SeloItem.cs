namespace NightSeal.Game.Items;

/// <summary>A combinable object that does nothing when it starts: it keeps the tag and the language the scene gave it.</summary>
public sealed class SeloItem : CombinableItem
{
    protected override void Start()
    {
    }
}
