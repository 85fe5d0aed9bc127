namespace Flagstrife.Engine.Collisions.Geometry;

/// <summary>Receives the items that a cast passes, roughly nearest first, and may shorten the cast.</summary>
internal interface ICastVisitor<in T>
{
    void Visit(T item, ref float length);
}

/// <summary>
/// A bounding-volume tree that takes insertions and removals one at a time. Every node knows the layers below it,
/// so a query skips whole branches that its mask excludes.
/// </summary>
internal sealed class AabbTree<T>
{
    private const int None = -1;

    private const int InitialCapacity = 16;

    private Node[] _nodes = new Node[InitialCapacity];
    private int _used;
    private int _free = None;
    private int _root = None;

    /// <summary>Adds an item and returns its leaf, which stays valid until it is removed.</summary>
    public int Add(T item, in Aabb box, int layers)
    {
        var leaf = Allocate(
            new Node
            {
                Box = box,
                Layers = layers,
                Item = item,
                Parent = None,
                Left = None,
            }
        );
        if (_root == None)
            return _root = leaf;

        var sibling = CheapestSibling(box);
        var above = _nodes[sibling].Parent;
        var branch = Allocate(new Node { Left = sibling, Right = leaf });
        Replace(above, sibling, branch);
        _nodes[sibling].Parent = _nodes[leaf].Parent = branch;
        RefitUpwards(branch);
        return leaf;
    }

    public void Remove(int leaf)
    {
        var branch = _nodes[leaf].Parent;
        Release(leaf);
        if (branch == None)
        {
            Clear();
            return;
        }

        var above = _nodes[branch].Parent;
        Replace(above, branch, _nodes[branch].Left == leaf ? _nodes[branch].Right : _nodes[branch].Left);
        Release(branch);
        RefitUpwards(above);
    }

    /// <summary>The nodes that the tree has room for: an emptied tree gives back what its largest load needed.</summary>
    public int Capacity => _nodes.Length;

    public bool Covers(int leaf, in Aabb box) => _nodes[leaf].Box.Contains(box);

    /// <summary>Appends the items whose boxes touch <paramref name="box"/>.</summary>
    public void Query(in Aabb box, int mask, List<T> found)
    {
        if (_root == None)
            return;

        Span<int> stack = stackalloc int[_nodes[_root].Height + 2];
        stack[0] = _root;
        for (var count = 1; count > 0; )
        {
            ref var node = ref _nodes[stack[--count]];
            if ((node.Layers & mask) == 0 || !node.Box.Overlaps(box))
                continue;

            if (node.IsLeaf)
            {
                found.Add(node.Item);
                continue;
            }

            stack[count++] = node.Left;
            stack[count++] = node.Right;
        }
    }

    /// <summary>Visits the items within <paramref name="radius"/> of a ray.</summary>
    public void Cast<TVisitor>(
        Vector3 origin,
        Vector3 direction,
        float radius,
        int mask,
        ref float length,
        ref TVisitor visitor
    )
        where TVisitor : struct, ICastVisitor<T>
    {
        if (_root == None)
            return;

        var reciprocal = Aabb.Reciprocal(direction);
        Span<int> stack = stackalloc int[_nodes[_root].Height + 2];
        stack[0] = _root;
        for (var count = 1; count > 0; )
        {
            ref var node = ref _nodes[stack[--count]];
            if ((node.Layers & mask) == 0 || !node.Box.Grown(radius).Clip(origin, reciprocal, length, out _, out _))
                continue;

            if (node.IsLeaf)
            {
                visitor.Visit(node.Item, ref length);
                continue;
            }

            var leftFirst = Vector3.Dot(_nodes[node.Right].Box.Centre - _nodes[node.Left].Box.Centre, direction) > 0f;
            stack[count++] = leftFirst ? node.Right : node.Left;
            stack[count++] = leftFirst ? node.Left : node.Right;
        }
    }

    private int CheapestSibling(in Aabb box)
    {
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref var node = ref _nodes[index];
            var left = CostBelow(node.Left, box);
            var right = CostBelow(node.Right, box);
            if (node.Box.Area < MathF.Min(left, right))
                break;

            index = left < right ? node.Left : node.Right;
        }

        return index;
    }

    /// <summary>The least area that the tree gains if the box goes somewhere under this node.</summary>
    private float CostBelow(int index, in Aabb box)
    {
        ref var node = ref _nodes[index];
        var joined = node.Box.Union(box).Area;
        return node.IsLeaf ? joined : joined - node.Box.Area + box.Area;
    }

    private void RefitUpwards(int index)
    {
        for (; index != None; index = _nodes[index].Parent)
        {
            if (!TrySwapDown(_nodes[index].Left, _nodes[index].Right))
                TrySwapDown(_nodes[index].Right, _nodes[index].Left);

            Refit(index);
        }
    }

    /// <summary>Trades a node for a child of its sibling when that shrinks the sibling. This keeps the tree shallow.</summary>
    private bool TrySwapDown(int index, int sibling)
    {
        ref var branch = ref _nodes[sibling];
        if (branch.IsLeaf)
            return false;

        var keepingLeft = _nodes[index].Box.Union(_nodes[branch.Left].Box).Area;
        var keepingRight = _nodes[index].Box.Union(_nodes[branch.Right].Box).Area;
        if (MathF.Min(keepingLeft, keepingRight) >= branch.Box.Area)
            return false;

        var lifted = keepingLeft < keepingRight ? branch.Right : branch.Left;
        Replace(branch.Parent, index, lifted);
        Replace(sibling, lifted, index);
        Refit(sibling);
        return true;
    }

    private void Refit(int index)
    {
        ref var node = ref _nodes[index];
        ref var left = ref _nodes[node.Left];
        ref var right = ref _nodes[node.Right];
        node.Box = left.Box.Union(right.Box);
        node.Layers = left.Layers | right.Layers;
        node.Height = 1 + Math.Max(left.Height, right.Height);
    }

    /// <summary>Empties the tree. A tree that is emptied often, as the movers' is, keeps its first room.</summary>
    private void Clear()
    {
        if (_nodes.Length > InitialCapacity)
            _nodes = new Node[InitialCapacity];
        (_used, _free, _root) = (0, None, None);
    }

    private void Replace(int parent, int child, int replacement)
    {
        _nodes[replacement].Parent = parent;
        if (parent == None)
            _root = replacement;
        else if (_nodes[parent].Left == child)
            _nodes[parent].Left = replacement;
        else
            _nodes[parent].Right = replacement;
    }

    private int Allocate(in Node node)
    {
        var index = _free == None ? _used++ : _free;
        if (_free != None)
            _free = _nodes[index].Parent;
        else if (index == _nodes.Length)
            Array.Resize(ref _nodes, index * 2);

        _nodes[index] = node;
        return index;
    }

    private void Release(int index)
    {
        _nodes[index] = new Node { Parent = _free };
        _free = index;
    }

    private struct Node
    {
        public Aabb Box;
        public int Layers;
        public int Parent;
        public int Left;
        public int Right;
        public int Height;
        public T Item;

        public readonly bool IsLeaf => Left == None;
    }
}
