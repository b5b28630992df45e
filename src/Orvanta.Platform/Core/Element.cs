namespace Orvanta.Platform.Core;

/// <summary>
/// A node of the interface tree: a name, a rectangle, children and components. Found by path
/// ("Panel/List/Row 3"). Inactive elements and their subtrees neither update, draw nor take input.
/// </summary>
public sealed class Element
{
    private readonly List<Element> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Cached answer, written by RefreshActive alone. It starts false although _activeSelf starts
    /// true, so a detached element counts as inactive until it hangs below an active live root.
    /// </summary>
    private bool _activeInHierarchy;

    public Element(string name = "Element")
    {
        Name = name;
        Rect = new RectTransform(this);
    }

    public string Name { get; set; }
    public Element? Parent { get; private set; }
    public IReadOnlyList<Element> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public RectTransform Rect { get; }

    /// <summary>The app whose tree this element belongs to; null until it is placed under a scene or a persistent holder.</summary>
    public App? App { get; private set; }

    /// <summary>Set on the roots of scenes and persistent holders: the top of a live tree.</summary>
    internal bool IsLiveRoot { get; set; }
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Counts changes to what this element's own components draw; the renderer redraws its area when it moves on.</summary>
    internal int ContentVersion { get; private set; }

    /// <summary>Where and how this element was last drawn onto the app's window surface (see <see cref="Rendering.DamageTracker"/>).</summary>
    internal Rendering.DrawRecord? Drawn { get; set; }

    /// <summary>Marks what this element draws as changed: its area on screen is drawn again in the next frame.</summary>
    public void MarkContentChanged()
    {
        ContentVersion++;
        App?.RequestRedraw();
    }

    /// <summary>The subtree now draws in another order or under another parent: every element of it is drawn again.</summary>
    private void MarkSubtreeChanged()
    {
        ContentVersion++;
        foreach (var child in _children) child.MarkSubtreeChanged();
    }

    /// <summary>
    /// Searches the parent's list on each read; an element without a parent reports 0.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public Element Root => Parent?.Root ?? this;

    /// <summary>
    /// The live root's own name is left out, so a row under root, Panel and List reads
    /// "Panel/List/Row 3".
    /// </summary>
    public string Path => Parent == null || Parent.IsLiveRoot ? Name : Parent.Path + "/" + Name;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
        App?.InvalidateLayout();
    }

    public Element AddChild(string name)
    {
        var child = new Element(name);
        child.SetParent(this);
        return child;
    }

    public void SetParent(Element? parent, int index = -1)
    {
        if (parent == Parent) { if (parent != null && index >= 0) SetSiblingIndex(index); return; }
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An element cannot be its own ancestor.");
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        if (parent?.App is { } app && app != App) Adopt(app);
        MarkSubtreeChanged();
        RefreshActive();
        App?.InvalidateLayout();
    }

    /// <summary>Makes this subtree part of <paramref name="app"/>'s trees.</summary>
    internal void Adopt(App app)
    {
        App = app;
        foreach (var child in _children) child.Adopt(app);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        MarkSubtreeChanged();
        App?.InvalidateLayout();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Element = this;
        _components.Add(component);
        RefreshComponentState(component);
        MarkContentChanged();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.Destroyed).OfType<T>();

    /// <summary>Depth-first search of this element and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tests the element's own switch, not the hierarchy, so a search begun inside a detached
        // or hidden tree still finds components.
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The components of a type on this element and its descendants, depth first. Each element's children are
    /// read once its own components have been given, so elements added or removed under it later are not seen.
    /// </summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // One stack for the whole walk: a tree of thousands of elements costs no iterator or copy per element.
        var pending = new Stack<Element>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var e = pending.Pop();
            if (!includeInactive && !e._activeSelf) continue;
            var components = e._components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && !components[i].Destroyed) yield return t;
            var children = e._children;
            for (var i = children.Count - 1; i >= 0; i--) pending.Push(children[i]);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var e = this; e != null; e = e.Parent)
        {
            var c = e.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names, active or not.</summary>
    public Element? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // Takes the first child of that name and never backtracks, so among equally named
            // siblings only the first one's subtree is searched. An empty path returns this
            // element.
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Finds the first descendant with this name, at any depth.</summary>
    public Element? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            // Goes down before moving on, so a match deep in the first child wins over a later
            // direct child.
            var found = child.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Lazy, parents before their children, over the live lists: copy the result first if the loop
    /// changes the tree.
    /// </summary>
    public IEnumerable<Element> Descendants()
    {
        foreach (var child in _children)
        {
            yield return child;
            foreach (var d in child.Descendants()) yield return d;
        }
    }

    /// <summary>Removes this element and its subtree; components get OnDisable then OnDestroy.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var wasActive = _activeInHierarchy;
        _activeSelf = false;
        // Switches the whole subtree off while it is still intact, so every OnDisable here
        // precedes the first OnDestroy.
        if (wasActive) RefreshActive();
        // Children go before this element's own components. The copy is needed because each child
        // removes itself from _children.
        foreach (var child in _children.ToArray()) child.Destroy();
        foreach (var c in _components.ToArray()) DestroyComponent(c);
        IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
        App?.InvalidateLayout();
    }

    /// <summary>Removes one component (OnDisable when it was enabled, then OnDestroy).</summary>
    public void RemoveComponent(Component c)
    {
        DestroyComponent(c);
        _components.Remove(c);
        MarkContentChanged();
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        // The flag is cleared before the call, so OnDisable is not repeated for a component that
        // deactivation has already switched off.
        if (c.EnabledCalled) { c.EnabledCalled = false; Guard(c.OnDisable); }
        c.Destroyed = true;
        Guard(c.OnDestroy);
    }

    private void Guard(Action action)
    {
        // Without an app the action runs bare and its exception reaches the caller.
        if (App != null) App.Guard(action);
        else action();
    }

    /// <summary>Deep copy of this subtree (a template instance). Components are copied field by field, then told of the element map.</summary>
    public Element Clone(Element? parent, string? name = null)
    {
        var map = new Dictionary<Element, Element>();
        var copy = CloneTree(map);
        if (name != null) copy.Name = name;
        // Runs once the map is complete, so a component can translate a reference to any element
        // of the subtree, even one copied after it.
        foreach (var (_, to) in map)
            foreach (var c in to._components) c.OnCloned(map);
        copy._activeSelf = _activeSelf;
        // Attaching comes last because under an active parent it activates the copy, and OnCloned
        // has to precede that.
        copy.SetParent(parent);
        return copy;
    }

    private Element CloneTree(Dictionary<Element, Element> map)
    {
        var copy = new Element(Name) { _activeSelf = _activeSelf, App = App };
        map[this] = copy;
        copy.Rect.CopyFrom(Rect);
        foreach (var c in _components.Where(c => !c.Destroyed))
        {
            var cc = c.CloneShallow();
            cc.Element = copy;
            copy._components.Add(cc);
        }
        foreach (var child in _children)
        {
            var cchild = child.CloneTree(map);
            // Links are written directly instead of through SetParent, so no activation or layout
            // request happens halfway through the copy.
            cchild.Parent = copy;
            copy._children.Add(cchild);
        }
        return copy;
    }

    internal void RefreshActive()
    {
        var shouldBe = _activeSelf && !IsDestroyed && (IsLiveRoot || (Parent?._activeInHierarchy ?? false));
        if (shouldBe == _activeInHierarchy) return;
        _activeInHierarchy = shouldBe;
        foreach (var c in _components.ToArray()) RefreshComponentState(c);
        foreach (var child in _children.ToArray()) child.RefreshActive();
        App?.RequestRedraw();
    }

    internal void RefreshComponentState(Component c)
    {
        if (c.Destroyed) return;
        var app = App;
        if (_activeInHierarchy && !c.Awoken)
        {
            // Set before the callback, so a nested refresh from inside OnAwake cannot run it
            // twice.
            c.Awoken = true;
            app?.Guard(c.OnAwake);
        }
        // Read after OnAwake, which may have disabled or destroyed the component or deactivated
        // the element; OnEnable is then skipped.
        var shouldEnable = _activeInHierarchy && c.Enabled && !c.Destroyed;
        if (shouldEnable && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            app?.Guard(c.OnEnable);
        }
        else if (!shouldEnable && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            app?.Guard(c.OnDisable);
        }
    }

    public override string ToString() => Path;
}
