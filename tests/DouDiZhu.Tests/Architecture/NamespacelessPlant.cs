/// <summary>A type outside every namespace: it has no floor, so an arrow through it would go unseen.</summary>
internal sealed class NamespacelessPlant;
