using Korvel.Combat.Officers;
using Korvel.Offers.InApps;

namespace Korvel.Ui.Displayables;

/// <summary>The officer product a record shows.</summary>
public class ManagerConfigContent(ManagerPurchaseConfig content) : DisplayableContent<ManagerPurchaseConfig>(content);

public class ManagerConfigRequester : Requester<ManagerConfigContent>;

public class ManagerConfigReference : ReactiveReference<ManagerConfigContent>;

/// <summary>The officers' category a record heads.</summary>
public class OfficersConfigContent(OfficersCategoryConfig content)
    : DisplayableContent<OfficersCategoryConfig>(content);

public class OfficersConfigRequester : Requester<OfficersConfigContent>;

public class OfficersConfigReference : ReactiveReference<OfficersConfigContent>;

/// <summary>The officers' category a record belongs to.</summary>
public class OfficerCategoryName(OfficersCategoryName content) : DisplayableContent<OfficersCategoryName>(content);
