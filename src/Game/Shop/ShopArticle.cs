namespace Velmora.Game;

public class ShopArticle : OrvikManagedEntity<Shop>;
