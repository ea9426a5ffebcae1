using System.Collections;

namespace Roadhaul.Platform.Core;

/// <summary>The scene's components of one type, in the order they were added; a foreach over it allocates nothing.</summary>
public readonly struct ComponentsOf<T> : IEnumerable<T> where T : class
{
    private readonly List<Component> components;

    internal ComponentsOf(List<Component> components) => this.components = components;

    /// <summary>An enumerator that allocates nothing.</summary>
    public Enumerator GetEnumerator() => new(components);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the scene's components of the type, skipping others.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        private readonly List<Component> components;
        private int index;

        internal Enumerator(List<Component> components)
        {
            this.components = components;
            index = -1;
            Current = null!;
        }

        /// <summary>The component reached.</summary>
        public T Current { get; private set; }
        object IEnumerator.Current => Current;

        /// <summary>Moves to the next component of the type.</summary>
        public bool MoveNext()
        {
            // The count is read again at each step, so components appended during the walk are
            // visited too, while removing one at or before the index makes the walk skip the next.
            while (++index < components.Count)
                if (components[index] is T t) { Current = t; return true; }
            return false;
        }

        /// <summary>Starts again before the first.</summary>
        public void Reset() => index = -1;
        /// <summary>Nothing to release.</summary>
        public void Dispose() { }
    }
}
