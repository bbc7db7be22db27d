namespace Korvel.Ui.Lists;

/// <summary>The list is the object's direct children; a child without the component stands as null.</summary>
public class ChildrenAsListOfType : ListOfType
{
    public override List<T?> GetElements<T>()
        where T : class
    {
        var elements = new List<T?>(Transform.ChildCount);
        for (var i = 0; i < Transform.ChildCount; i++)
            elements.Add(Transform.Children[i].SceneObject.Get<T>());
        return elements;
    }
}
