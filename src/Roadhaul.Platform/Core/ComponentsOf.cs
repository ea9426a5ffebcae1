using System.Collections;

namespace Roadhaul.Platform.Core;

/// <summary>The scene's components of one type, in the order they were added; a foreach over it allocates nothing.</summary>
public readonly struct ComponentsOf<T> : IEnumerable<T> where T : class
{
    private readonly List<Component> components;

    internal ComponentsOf(List<Component> components) => this.components = components;

    public Enumerator GetEnumerator() => new(components);
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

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

        public T Current { get; private set; }
        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < components.Count)
                if (components[index] is T t) { Current = t; return true; }
            return false;
        }

        public void Reset() => index = -1;
        public void Dispose() { }
    }
}
