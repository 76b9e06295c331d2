namespace Corvanta.Puzzle;

/// <summary>Told by <see cref="PuzzlePhysics"/> when one of its object's boxes first touches another.</summary>
public interface IPieceContacts
{
    /// <summary>A solid box was touched.</summary>
    void OnPieceCollision(PieceCollider other);

    /// <summary>A trigger box was entered.</summary>
    void OnPieceTrigger(PieceCollider trigger);
}
