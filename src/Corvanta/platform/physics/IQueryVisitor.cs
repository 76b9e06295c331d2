namespace Corvanta.Platform.Physics;

/// <summary>What a query does with each collider the index offers; returning false ends the search.</summary>
internal interface IQueryVisitor
{
    bool Visit(Collider collider);
}
