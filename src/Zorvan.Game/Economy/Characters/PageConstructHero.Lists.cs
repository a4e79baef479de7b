/*
 * Fills the two tabs' lists, pairing a tappable row with a small 3D model. Opening a tab clears
 * its list and raises a loading flag; FixedUpdate then calls the matching build method, which
 * handles one catalogue template per call until the index passes the end, then drops the flag and
 * scrolls to the chosen entry. AddRow ties the parts together: RowModelPlacement moves the model's
 * holder, and ChangeImageClick sends taps back to the page.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Catalogue;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Economy.Characters;

// The two scrolling lists, rebuilt from scratch each time their tab opens, one row per physics step.
public sealed partial class PageConstructHero
{
    /// <summary>
    /// Degrees, relative to a holder that turns with the camera, so the models keep the same side
    /// to the viewer.
    /// </summary>
    private static readonly Vector3 heroRowAngles = new(0f, 180f, 0f);
    private static readonly Vector3 skisRowAngles = new(50f, -215f, -10f);

    private void StartHeroList()
    {
        ClearRows(contentHero);
        mesLoadListHero = true;
        runLoadListHero = 0;
    }

    private void StartSkisList()
    {
        ClearRows(contentSkis);
        mesLoadListSkis = true;
        runLoadListSkis = 0;
    }

    private void BuildNextHeroRow()
    {
        var templates = Modules.listHeroUse;
        var i = runLoadListHero;
        // The call after the last row ends the build: with 3 templates, calls one to three add
        // rows 0 to 2 and the fourth scrolls. An empty catalogue ends on the first call.
        if (i >= templates.Count)
        {
            mesLoadListHero = false;
            ScrollTo(contentHero, valueScrollHero, indexChooseHero);
            return;
        }
        var template = templates[i];
        var hero = template.GetComponent<HeroController>();
        var code = hero?.idHero ?? "";
        var model = Scene.Instantiate(template);
        model.Transform.LocalScale = scaleShowThumHero;
        model.Transform.LocalRotation = VectorMath.Euler(heroRowAngles);
        model.SetActive(true);
        if (model.GetComponent<HeroController>() is { } copy)
        {
            copy.SetupShowMenu(2);
            copy.CallAniMenu(copy.aniIdleMenu, 1f, true);
        }
        if (AddRow(itemTempHero, contentHero, code, ChangeImageClick.chooseHero, hero?.iconSale, model, pointShowThumHero) is { } row)
        {
            // Compared as the row is built, so a tap made while the list is still filling decides
            // which later row lights up.
            if (code == codeHeroChoose)
            {
                row.OpenImageFront();
                indexChooseHero = i;
            }
            else
                row.CloseImageFront();
        }
        // Advances even when AddRow returned null; otherwise the same template would be tried on
        // every physics step.
        runLoadListHero += 1;
    }

    private void BuildNextSkisRow()
    {
        var templates = Modules.listSkisUse;
        var i = runLoadListSkis;
        if (i >= templates.Count)
        {
            mesLoadListSkis = false;
            ScrollTo(contentSkis, valueScrollSkis, indexChooseSkis);
            return;
        }
        var template = templates[i];
        var board = template.GetComponent<SkisController>();
        var code = board?.idSkis ?? "";
        var model = Scene.Instantiate(template);
        model.Transform.LocalScale = scaleShowThumSkis;
        model.Transform.LocalRotation = VectorMath.Euler(skisRowAngles);
        var spin = model.AddComponent<RotateZModels>();
        // Must equal the rotation set above. CloseImageFront below stops the spinner, which resets
        // the model to originAngle; left at zero, a dimmed row's model would lose its tilt.
        spin.originAngle = skisRowAngles;
        model.SetActive(true);
        if (AddRow(itemTempSkis, contentSkis, code, ChangeImageClick.chooseSkis, board?.iconSale, model, pointShowThumSkis) is { } row)
        {
            if (code == codeSkisChoose)
            {
                row.OpenImageFront();
                indexChooseSkis = i;
            }
            else
                row.CloseImageFront();
        }
        runLoadListSkis += 1;
    }

    // A row from the template under the list, its badge, and its model held in front of the camera where the row is.
    private ChangeImageClick? AddRow(SceneObject? rowTemplate, SceneObject? content, string code, string operation, Sprite? sale,
        SceneObject model, Vector3 point)
    {
        if (rowTemplate is null || content is null)
        {
            // The caller has already created the model, so it is destroyed here rather than left
            // in the scene without a row.
            Scene.Destroy(model);
            return null;
        }
        var row = Scene.Instantiate(rowTemplate, content);
        row.SetActive(true);
        // The holder hangs under the page's container, not under the row, because
        // RowModelPlacement sets its world position from the row's place on screen. It also
        // destroys the holder along with the row.
        var holder = new SceneObject("RowModel" + code, Modules.containHeroConstruct ?? SceneObject);
        model.SetParent(holder);
        model.Transform.LocalPosition = Vector3.Zero;
        var placement = row.GetComponent<RowModelPlacement>() ?? row.AddComponent<RowModelPlacement>();
        placement.holder = holder;
        placement.pointShowThum = point;
        // The badge is found by position: the row template's first child must stay the badge, as
        // ChangeImageClick relies on it too.
        if (row.Children.Count > 0 && row.Children[0].GetComponent<Image>() is { } badge)
            ShowSale(badge, sale);
        var click = row.GetComponent<ChangeImageClick>() ?? row.AddComponent<ChangeImageClick>();
        click.codeObject = code;
        click.nameFunction = operation;
        click.page = this;
        return click;
    }

    private static void ShowSale(Image badge, Sprite? sale)
    {
        badge.Sprite = sale;
        var colour = badge.Color;
        // With no sale the badge turns transparent (alpha 0) instead of being deactivated; its
        // red, green and blue are kept.
        badge.Color = new Color(colour.R, colour.G, colour.B, sale is null ? 0f : 1f);
    }

    private void ClearRows(SceneObject? content)
    {
        if (content is null)
            return;
        var rows = content.Children;
        // Removes whatever is under content, so the row template must not be kept there. Counting
        // down keeps the remaining indexes valid as rows are detached.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            // Off the list now, so a rebuild in the same frame starts from an empty list.
            row.SetActive(false);
            row.SetParent(null);
            Scene.Destroy(row);
        }
    }

    private static void ScrollTo(SceneObject? content, List<float> positions, int index)
    {
        // An index without a stored position leaves the list where it is: with 3 positions, index
        // 2 scrolls and index 3 does nothing.
        if (content is null || index < 0 || index >= positions.Count)
            return;
        var box = RectTransform.Of(content);
        box.AnchoredPosition = new Vector2(positions[index], box.AnchoredPosition.Y);
    }

    /// <summary>The rows of a list that are built so far, in order.</summary>
    public static IEnumerable<ChangeImageClick> Rows(SceneObject? content)
    {
        // Rows are read lazily as the caller's loop advances, so the loop body must not add or
        // remove rows.
        if (content is null)
            yield break;
        foreach (var row in content.Children)
            if (row.GetComponent<ChangeImageClick>() is { } click)
                yield return click;
    }
}
