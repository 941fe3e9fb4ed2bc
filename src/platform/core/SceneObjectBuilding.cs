namespace Thornkeep.Platform;

/// <summary>Settings that follow a nested initialiser, which cannot hold properties beside its items.</summary>
public static class SceneObjectBuilding
{
    extension<T>(T node) where T : SceneObject
    {
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 localPosition) => node.With(it => it.LocalPosition = localPosition);

        public T Scaled(float scale) => node.Scaled(scale, scale);

        public T Scaled(float x, float y) => node.With(it => it.LocalScale = new Vector2(x, y));

        public T Rotated(float degrees) => node.With(it => it.Rotation = degrees);

        public T Named(string name) => node.With(it => it.Name = name);

        public T Tagged(string tag) => node.With(it => it.Tag = tag);

        public T OnLayer(Layer layer) => node.With(it => it.Layer = layer);

        public T Inactive() => node.With(it => it.SetActive(false));

        public T With(Action<T> setUp)
        {
            setUp(node);
            return node;
        }
    }

    /// <summary>Lets a nested initialiser take a whole sequence of children.</summary>
    public static void Add(this SceneObject parent, IEnumerable<SceneObject> children) => parent.AddRange(children);
}
