using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>One star of the rating panel; its second child is the lit star.</summary>
public sealed class UI_Rate_Star_Item : Component
{
    /// <summary>The star's index, 0 for the first.</summary>
    public int id;

    protected override void Awake() => ButtonBinding.Bind(GameObject, OnClick_StarItem_Btn);

    public void Init(int _id)
    {
        id = _id;
        OnShowLight(false);
    }

    public void OnShowLight(bool lit) => Transform.GetChild(1).GameObject.SetActive(lit);

    public void OnClick_StarItem_Btn() => UI_Rate.instance.OnClickStarItem(id);
}
