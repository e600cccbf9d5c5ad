/*
 * Finds the static shapes that a ray or box may hit without testing them all. The constructor
 * places every shape, then Split partitions the shape arrays recursively, asking BestSplit where
 * to cut, until runs are small enough to be leaves. Raycast and Query walk the finished nodes with
 * a small stack instead of recursion and hand each shape whose bounds pass to the caller's
 * visitor, which does any exact test itself. The node array and the parallel shape arrays are
 * shared by all of this and no longer change once the constructor ends.
 */
using System.Numerics;

namespace NightSeal.Engine.Physics;

/// <summary>
/// A bounding-volume tree over the static colliders, built once from their shapes as placed then.
/// Nodes sit in one flat array; a leaf covers a run of the reordered shape list.
/// </summary>
internal sealed class StaticTree
{
    /// <summary>
    /// A run this small is not split further. A leaf can still hold more when the depth limit stops
    /// the splitting.
    /// </summary>
    private const int LeafSize = 4;
    private const int Bins = 12;
    /// <summary>
    /// Sizes the traversal stacks as well as limiting the build. An inner node at depth d leaves at
    /// most d + 2 entries on the stack; Split stops at depth 62, so the deepest inner node is at 61
    /// and needs 63 slots.
    /// </summary>
    private const int MaxDepth = 64;

    private readonly Node[] _nodes;
    /// <summary>
    /// Index i means the same shape here, in _shapes and in _bounds. The build reorders them, so i
    /// is not the position in the constructor's list.
    /// </summary>
    private readonly Collider[] _colliders;
    private readonly WorldShape[] _shapes;

    /// <summary>The shapes' bounds again, packed tightly: leaves test these before touching a shape.</summary>
    private readonly Aabb[] _bounds;
    /// <summary>
    /// Next free slot in _nodes. Children are taken two at a time, which is what puts a right child
    /// directly after its left one.
    /// </summary>
    private int _nodeCount;

    public StaticTree(IReadOnlyList<Collider> colliders)
    {
        var count = colliders.Count;
        _colliders = new Collider[count];
        _shapes = new WorldShape[count];
        var centroids = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            _colliders[i] = colliders[i];
            _shapes[i] = colliders[i].ComputeWorldShape();
            centroids[i] = _shapes[i].Bounds.Center;
        }

        // Each split leaves both sides non-empty, so n shapes make at most n leaves and 2n - 1
        // nodes: 5 shapes need at most 9. The array therefore never grows, and Split can hold a
        // ref into it. An empty tree still gets a root slot.
        _nodes = new Node[Math.Max(1, (2 * count) - 1)];
        _nodeCount = 1;
        _nodes[0] = new Node { First = 0, Count = count, Bounds = BoundsOf(0, count) };
        if (count > 0)
        {
            Split(0, centroids, 0);
        }

        // Must come after Split, which reorders _shapes; copied earlier, the bounds would belong
        // to other shapes.
        _bounds = Array.ConvertAll(_shapes, shape => shape.Bounds);
    }

    public int Count => _colliders.Length;

    /// <summary>Calls visit for every shape whose bounds the ray crosses before maxDistance, nearest boxes first;
    /// visit returns the new maxDistance (shrink it to prune, as a nearest-hit search does).</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor
    {
        // An empty tree's root has Count 0 and would pass for an inner node whose children do not
        // exist.
        if (_colliders.Length == 0)
        {
            return;
        }

        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        // The loop tests only children before pushing them, so the root is tested here.
        if (_nodes[0].Bounds.RayEntry(origin, inverse, maxDistance) == float.PositiveInfinity)
        {
            return;
        }

        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entries = stackalloc float[MaxDepth];
        var top = 0;
        stack[top] = 0;
        entries[top++] = 0f;
        while (top > 0)
        {
            top--;
            // The limit may have shrunk since this node was pushed. With children entered at 3 and
            // 7, a hit at 5 found in the first drops the second here untouched.
            if (entries[top] >= maxDistance)
            {
                continue;
            }

            ref readonly var node = ref _nodes[stack[top]];
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    if (_bounds[i].RayEntry(origin, inverse, maxDistance) < float.PositiveInfinity)
                    {
                        // The new limit applies at once to the rest of this leaf. Shapes in a leaf
                        // come in array order, so the first one visited need not be the nearest.
                        maxDistance = visitor.Visit(_colliders[i], _shapes[i], maxDistance);
                    }
                }

                continue;
            }

            var left = node.First;
            var right = left + 1;
            var leftEntry = _nodes[left].Bounds.RayEntry(origin, inverse, maxDistance);
            var rightEntry = _nodes[right].Bounds.RayEntry(origin, inverse, maxDistance);
            // The nearer child is pushed last and so popped first, giving the visitor a chance to
            // shrink the limit before the farther one is reached.
            if (leftEntry > rightEntry)
            {
                (left, right) = (right, left);
                (leftEntry, rightEntry) = (rightEntry, leftEntry);
            }

            if (rightEntry < float.PositiveInfinity)
            {
                stack[top] = right;
                entries[top++] = rightEntry;
            }

            if (leftEntry < float.PositiveInfinity)
            {
                stack[top] = left;
                entries[top++] = leftEntry;
            }
        }
    }

    /// <summary>Calls visit for every shape whose bounds overlap the box.</summary>
    public void Query<TVisitor>(Aabb box, ref TVisitor visitor)
        where TVisitor : struct, IShapeVisitor
    {
        if (_colliders.Length == 0)
        {
            return;
        }

        if (!_nodes[0].Bounds.Overlaps(box))
        {
            return;
        }

        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref readonly var node = ref _nodes[stack[--top]];
            if (node.Count > 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    if (_bounds[i].Overlaps(box))
                    {
                        // The returned limit is dropped, so a visitor cannot end a box query
                        // early.
                        visitor.Visit(_colliders[i], _shapes[i], float.PositiveInfinity);
                    }
                }

                continue;
            }

            if (_nodes[node.First + 1].Bounds.Overlaps(box))
            {
                stack[top++] = node.First + 1;
            }

            if (_nodes[node.First].Bounds.Overlaps(box))
            {
                stack[top++] = node.First;
            }
        }
    }

    /// <summary>
    /// Keeps the inverse finite for a ray parallel to an axis: 0 gives about 1e20, not infinity,
    /// which would turn a product with 0 into NaN.
    /// </summary>
    private static float Inverse(float value) => 1f / (MathF.Abs(value) < 1e-20f ? 1e-20f : value);

    private Aabb BoundsOf(int first, int count)
    {
        var bounds = Aabb.Empty;
        for (var i = first; i < first + count; i++)
        {
            bounds = bounds.Union(_shapes[i].Bounds);
        }

        return bounds;
    }

    /// <summary>Splits a node where the surface-area cost over binned centroids is lowest, until leaves are small.</summary>
    private void Split(int nodeIndex, Vector3[] centroids, int depth)
    {
        // A ref, so the writes to First and Count below change the array element itself.
        ref var node = ref _nodes[nodeIndex];
        if (node.Count <= LeafSize || depth >= MaxDepth - 2)
        {
            return;
        }

        var centroidBounds = Aabb.Empty;
        for (var i = node.First; i < node.First + node.Count; i++)
        {
            centroidBounds = centroidBounds.Union(new Aabb(centroids[i], centroids[i]));
        }

        var (axis, splitBin) = BestSplit(node, centroids, centroidBounds);
        var extent = Axis(centroidBounds.Max - centroidBounds.Min, axis);
        var middle = node.First;
        // On a nearly flat extent no bin can be computed; middle then stays at the start and the
        // run is halved below.
        if (extent > 1e-6f)
        {
            var low = Axis(centroidBounds.Min, axis);
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                if (BinOf(Axis(centroids[i], axis), low, extent) < splitBin)
                {
                    // Everything from node.First up to middle belongs to the left child. BinOf
                    // gets the same low and extent as in BestSplit, so the shapes divide exactly
                    // as they were costed.
                    Swap(i, middle, centroids);
                    middle++;
                }
            }
        }

        var leftCount = middle - node.First;
        if (leftCount == 0 || leftCount == node.Count)
        {
            // Every centroid fell on one side (stacked boxes): split the run in half.
            leftCount = node.Count / 2;
        }

        var left = _nodeCount;
        _nodeCount += 2;
        _nodes[left] = new Node { First = node.First, Count = leftCount, Bounds = BoundsOf(node.First, leftCount) };
        _nodes[left + 1] = new Node { First = node.First + leftCount, Count = node.Count - leftCount, Bounds = BoundsOf(node.First + leftCount, node.Count - leftCount) };
        // The node turns from leaf to inner only now, because both children were built from its
        // old First and Count.
        node.First = left;
        node.Count = 0;
        Split(left, centroids, depth + 1);
        Split(left + 1, centroids, depth + 1);
    }

    /// <summary>
    /// Tries the 11 bin borders on each axis and returns the cheapest. If all axes are too flat it
    /// returns axis 0 and the middle bin, and Split falls back to halving.
    /// </summary>
    private (int Axis, int Bin) BestSplit(in Node node, Vector3[] centroids, Aabb centroidBounds)
    {
        var bestCost = float.PositiveInfinity;
        var bestAxis = 0;
        var bestBin = Bins / 2;
        Span<int> counts = stackalloc int[Bins];
        var boxes = new Aabb[Bins];
        for (var axis = 0; axis < 3; axis++)
        {
            var low = Axis(centroidBounds.Min, axis);
            var extent = Axis(centroidBounds.Max - centroidBounds.Min, axis);
            if (extent <= 1e-6f)
            {
                continue;
            }

            counts.Clear();
            Array.Fill(boxes, Aabb.Empty);
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                var bin = BinOf(Axis(centroids[i], axis), low, extent);
                counts[bin]++;
                boxes[bin] = boxes[bin].Union(_shapes[i].Bounds);
            }

            for (var split = 1; split < Bins; split++)
            {
                var leftBox = Aabb.Empty;
                var rightBox = Aabb.Empty;
                var leftCount = 0;
                var rightCount = 0;
                for (var bin = 0; bin < Bins; bin++)
                {
                    if (bin < split)
                    {
                        leftBox = leftBox.Union(boxes[bin]);
                        leftCount += counts[bin];
                    }
                    else
                    {
                        rightBox = rightBox.Union(boxes[bin]);
                        rightCount += counts[bin];
                    }
                }

                // Shape count times box area estimates the work on each side: 2 shapes in a half
                // area of 3 and 4 in one of 5 cost 26. A split with an empty side is rejected
                // below whatever its cost.
                var cost = (leftCount * leftBox.HalfArea) + (rightCount * rightBox.HalfArea);
                if (leftCount > 0 && rightCount > 0 && cost < bestCost)
                {
                    bestCost = cost;
                    bestAxis = axis;
                    bestBin = split;
                }
            }
        }

        return (bestAxis, bestBin);
    }

    /// <summary>
    /// With low 0 and extent 6, a value of 3 lands in bin 6. The top value 6 would give 12, so Min
    /// puts it in the last bin, 11.
    /// </summary>
    private static int BinOf(float value, float low, float extent) => Math.Min(Bins - 1, (int)((value - low) / extent * Bins));

    private static float Axis(Vector3 vector, int axis) => axis switch
    {
        0 => vector.X,
        1 => vector.Y,
        _ => vector.Z,
    };

    /// <summary>
    /// Moves all three arrays together so that an index keeps meaning one shape. _bounds is left
    /// out because it is filled after the build.
    /// </summary>
    private void Swap(int i, int j, Vector3[] centroids)
    {
        (_colliders[i], _colliders[j]) = (_colliders[j], _colliders[i]);
        (_shapes[i], _shapes[j]) = (_shapes[j], _shapes[i]);
        (centroids[i], centroids[j]) = (centroids[j], centroids[i]);
    }

    private struct Node
    {
        public Aabb Bounds;

        /// <summary>First shape of a leaf, or the left child of an inner node (the right one follows it).</summary>
        public int First;

        /// <summary>Shapes in a leaf; 0 for an inner node.</summary>
        public int Count;
    }
}

/// <summary>Receives the shapes a tree query reaches; a struct so the calls inline without allocating.</summary>
internal interface IShapeVisitor
{
    /// <summary>Returns the distance limit for the rest of a ray query (ignored by box queries).</summary>
    float Visit(Collider collider, in WorldShape shape, float maxDistance);
}
