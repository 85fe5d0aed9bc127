namespace Flagstrife.Engine.Navigation;

/// <summary>
/// The notes of the current search, for the regions that it has come to. A search sees only a small part of the
/// regions baked, so they are kept here rather than in every region; the store is reused from search to search and
/// grows by blocks that never move, so that a reference to a note stays good.
/// </summary>
internal sealed class SearchNotes
{
    private const int BlockBits = 10;
    private const int BlockSize = 1 << BlockBits;

    private SearchNote[][] _blocks = [];
    private int _search;
    private int _used;

    /// <summary>Forgets every note, for a new search with its own number.</summary>
    public void Begin(int search) => (_search, _used) = (search, 0);

    /// <summary>A region's note; one that the current search has not written yet is blank.</summary>
    public ref SearchNote Of(NavRegion region)
    {
        if (region.NoteSearch != _search)
        {
            if (_used == _blocks.Length * BlockSize)
                _blocks = [.. _blocks, new SearchNote[BlockSize]];

            (region.NoteSearch, region.NoteSlot) = (_search, _used++);
            Slot(region.NoteSlot) = default;
        }

        return ref Slot(region.NoteSlot);
    }

    private ref SearchNote Slot(int slot) => ref _blocks[(uint)slot >> BlockBits][slot & (BlockSize - 1)];
}
