namespace Corvanta.Puzzle.Store;

/// <summary>The store page a product is listed on.</summary>
public enum StorePageName
{
    Page1 = 0,
    Page2 = 1,
}
