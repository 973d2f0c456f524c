using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// Turns the horizontal scroll view on its object into a paged one: a swipe of more than
/// <see cref="SwipeThreshold"/> screen units moves to the neighbouring page, and the view glides
/// to the page's position whenever it is not being dragged. Each direct child of
/// <see cref="uUIGrid"/> is one page.
/// </summary>
public sealed class ScrollPageTool : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>The shortest swipe, in screen units, that turns the page; a shorter one glides back.</summary>
    public const float SwipeThreshold = 70f;

    public float scrollSpeed = 8f;
    public RectTransform? uUIGrid;
    public ScrollRect? scrollRect;
    public List<RectTransform> items = [];
    public int pageCount;
    public float[] pageArray = [];
    public int currentPage;
    public float targetPagePosition;
    public bool isDrag;
    public float startMouse_x;
    public float endMouse_x;

    public int GetCurrentPageIndex() => currentPage;

    public int GetTotalPages() => pageCount;

    /// <summary>Shows a page; an index outside the pages is taken to the nearest page.</summary>
    public void SetCurrentPageIndex(int index)
    {
        if (pageCount == 0) return;
        currentPage = Math.Clamp(index, 0, pageCount - 1);
        targetPagePosition = pageArray[currentPage];
    }

    public void ToLeft()
    {
        if (currentPage < 1) return;
        currentPage -= 1;
        targetPagePosition = pageArray[currentPage];
    }

    public void ToRight()
    {
        if (currentPage >= pageCount - 1) return;
        currentPage += 1;
        targetPagePosition = pageArray[currentPage];
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        isDrag = true;
        startMouse_x = Input.MousePosition.X;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        isDrag = false;
        endMouse_x = Input.MousePosition.X;
        // The pager places the view from here on; the view's own glide would fight it.
        scrollRect?.StopMovement();
        float d = endMouse_x - startMouse_x;
        if (MathF.Abs(d) <= SwipeThreshold) return;
        if (d > 0f) ToLeft();
        else ToRight();
    }

    protected override void Awake() => scrollRect = GetComponent<ScrollRect>();

    protected override void Start()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        items.Clear();
        if (uUIGrid is not null)
        {
            var grid = uUIGrid.Transform;
            for (int i = 0; i < grid.ChildCount; i++)
            {
                var page = grid.GetChild(i).GameObject.GetComponent<RectTransform>();
                if (page is not null) items.Add(page);
            }
        }
        pageCount = items.Count;
        pageArray = new float[pageCount];
        for (int i = 0; i < pageCount; i++) pageArray[i] = pageCount > 1 ? i / (float)(pageCount - 1) : 0f;
    }

    protected override void Update()
    {
        if (isDrag || scrollRect is null) return;
        float current = scrollRect.HorizontalNormalizedPosition;
        float t = Math.Clamp(scrollSpeed * GameObject.World.Time.UnscaledDeltaTime, 0f, 1f);
        scrollRect.HorizontalNormalizedPosition = current + (targetPagePosition - current) * t;
    }
}
