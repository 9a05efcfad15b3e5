namespace Grumbleton.Engine;

/// <summary>Finding components and nodes from a node. Searches downwards include the node itself.</summary>
public static class NodeSearch
{
    extension(Node node)
    {
        public T? Get<T>()
            where T : class
        {
            foreach (var component in node.components)
                if (component is T found)
                    return found;
            return null;
        }

        public T Require<T>()
            where T : class =>
            node.Get<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}");

        public T? GetInParent<T>()
            where T : class => node.Get<T>() ?? node.Parent?.GetInParent<T>();

        public T? GetInChildren<T>(bool includeInactive = false)
            where T : class
        {
            var found = node.Get<T>();
            for (int i = 0; found is null && i < node.children.Count; i++)
                if (includeInactive || node.children[i].ActiveSelf)
                    found = node.children[i].GetInChildren<T>(includeInactive);
            return found;
        }

        public List<T> GetAllInChildren<T>(bool includeInactive = false)
            where T : class => [.. node.Tree(includeInactive).SelectMany(each => each.components).OfType<T>()];

        /// <summary>The descendant at a path of names such as "Body/Head", active or not.</summary>
        public Node? Find(string path)
        {
            Node? found = node;
            foreach (string name in path.Split('/'))
                found = found?.children.Find(child => child.Name == name);
            return found;
        }

        /// <summary>The node and its descendants, parents first.</summary>
        public IEnumerable<Node> Tree(bool includeInactive = true)
        {
            var ahead = new Stack<Node>([node]);
            while (ahead.TryPop(out var next))
            {
                yield return next;
                for (int i = next.children.Count - 1; i >= 0; i--)
                    if (includeInactive || next.children[i].ActiveSelf)
                        ahead.Push(next.children[i]);
            }
        }

        /// <summary>The whole tree, nearest first: what is below the node, then what is below its parent, and so on.</summary>
        public IEnumerable<Node> Outwards()
        {
            for (Node? top = node, done = null; top is not null; done = top, top = top.Parent)
            {
                var ahead = new Queue<Node>([top]);
                while (ahead.TryDequeue(out var next))
                {
                    yield return next;
                    foreach (var child in next.children)
                        if (!ReferenceEquals(child, done))
                            ahead.Enqueue(child);
                }
            }
        }
    }
}
