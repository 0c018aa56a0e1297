<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.10" tiledversion="1.10.2" name="terrain" tilewidth="32" tileheight="32" tilecount="5" columns="5">
 <image source="terrain.png" width="160" height="32"/>
 <tile id="0">
  <properties>
   <property name="kind" value="ground"/>
  </properties>
 </tile>
 <tile id="1">
  <properties>
   <property name="kind" value="path"/>
  </properties>
 </tile>
 <tile id="2">
  <properties>
   <property name="kind" value="wall"/>
  </properties>
 </tile>
 <tile id="3">
  <properties>
   <property name="kind" value="pit"/>
  </properties>
 </tile>
 <tile id="4">
  <properties>
   <property name="kind" value="water"/>
  </properties>
 </tile>
</tileset>
